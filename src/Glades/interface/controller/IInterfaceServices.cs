namespace Glades.Interface;

/// <summary>The pointer pictures the interface chooses between: 0 the attack cursor, 1 the default one.</summary>
public interface IManageCursors
{
    int currentCursor { get; }

    void SetCursorWithSize(int index, int width, int height);
}

/// <summary>The game's cursor pictures through the cursor switcher.</summary>
public sealed class CursorSwitcher(Cursors.ManageCursors cursors) : IManageCursors
{
    public int currentCursor => cursors.cursorType;

    public void SetCursorWithSize(int index, int width, int height) => cursors.SetCursorWithSize(index, width, height);
}

/// <summary>Remembers the chosen cursor when the scene has no cursor switcher; the pointer keeps the system's picture.</summary>
public sealed class CursorChoice : IManageCursors
{
    public int currentCursor { get; private set; } = 1;

    public void SetCursorWithSize(int index, int width, int height) => currentCursor = index;
}

/// <summary>The quick save and quick load of the match keys.</summary>
public interface ISaving
{
    string quickSaveName { get; }

    /// <summary>The folder of the saves; empty when there is none.</summary>
    string saveGameDirectory { get; }

    void Save(string fileName);

    /// <summary>Starts loading the saved game at the path.</summary>
    void StartLoading(string path);
}

/// <summary>A game without saved games: the keys do nothing.</summary>
public sealed class NoSaving : ISaving
{
    public string quickSaveName => "quicksave";

    public string saveGameDirectory => "";

    public void Save(string fileName)
    {
    }

    public void StartLoading(string path)
    {
    }
}
