namespace Glades.Desktop.TestScenes;

/// <summary>Screenshots a test scene asks for; the window saves each after its next draw.</summary>
internal static class TestShots
{
    public static readonly Queue<string> Wanted = new();
}
