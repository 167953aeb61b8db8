namespace Glades.Content;

/// <summary>
/// A count of the edits of the numbers a thing's speed reads outside the thing: a kind's mobility, speed and walking
/// types, a terrain's speed factors and kind of ground, a circle's terrain and the controller's speed cap. Their
/// setters are the only way to write them, and each counts here. A thing's step keeps its speed while this count and
/// the thing's own inputs stay as they were. One count serves every match in the process: an edit in one makes the
/// others take their speed once more. Every edit moves the count on, and only 2^32 further edits could bring it back to
/// a kept value, and no match makes that many between two steps of a thing.
/// </summary>
public static class SpeedInputEdits
{
    private static int count;

    public static int Count => count;

    public static void Note() => Interlocked.Increment(ref count);

    /// <summary>Writes one of the counted numbers and counts the edit: the setter of each of them.</summary>
    public static void Set<T>(ref T field, T value)
    {
        field = value;
        Note();
    }
}
