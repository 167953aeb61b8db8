using Glades.Platform;
using Glades.Platform.Graphics;

namespace Glades.Interface.Cursors;

/// <summary>
/// Switches the operating system's pointer between the game's cursor pictures and remembers which
/// one shows, so the pointer logic and the edge scroll can tell whose cursor it is.
/// </summary>
public sealed class ManageCursors : Component
{
    public List<RgbaImage> cursorsS = CursorPictures.All();
    public int cursorType = -1;
    public List<int> edgeScrollCursorTypes = [];

    protected override void OnCreated()
    {
        edgeScrollCursorTypes.AddRange([CursorType.ScrollRight, CursorType.ScrollLeft, CursorType.ScrollUp, CursorType.ScrollDown]);
        SetCursorDefault();
    }

    /// <summary>Shows a cursor picture with its hotspot in pixels from the top-left corner; an unknown index is logged and ignored.</summary>
    public void SetCursorWithSize(int index, int offSetX, int offSetY)
    {
        if (index < 0 || index >= cursorsS.Count)
        {
            Log.Warning("No cursor picture " + index + "; the cursor stays " + cursorType);
            return;
        }

        cursorType = index;
        Services.Cursor.SetCursor(cursorsS[index], offSetX, offSetY);
    }

    public void SetCursorAttack() => SetCursorWithSize(CursorType.Attack, 0, 0);

    public void SetCursorDefault() => SetCursorWithSize(CursorType.Default, 0, 0);

    public void SetCursorScrollDown() => SetCursorWithSize(CursorType.ScrollDown, 0, 0);

    public void SetCursorScrollLeft() => SetCursorWithSize(CursorType.ScrollLeft, 0, 0);

    public void SetCursorBuild() => SetCursorWithSize(CursorType.Build, CursorType.BuildHotspotX, CursorType.BuildHotspotY);

    public void SetCursorScrollRight() => SetCursorWithSize(CursorType.ScrollRight, 0, 0);

    public void SetCursorScrollUp() => SetCursorWithSize(CursorType.ScrollUp, 0, 0);

    public void SetCursorCant() => SetCursorWithSize(CursorType.Cant, CursorType.CantHotspot, CursorType.CantHotspot);
}
