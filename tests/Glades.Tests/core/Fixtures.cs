namespace Glades.Tests.Core;

/// <summary>Files committed under core/fixtures, copied beside the test binary.</summary>
internal static class Fixtures
{
    public static string Path(string name) => System.IO.Path.Combine(AppContext.BaseDirectory, "core", "fixtures", name);

    public static string Read(string name) => File.ReadAllText(Path(name));
}
