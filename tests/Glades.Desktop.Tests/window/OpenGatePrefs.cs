using System.Globalization;
using System.Text;
using Glades.Core;

namespace Glades.Desktop.Tests.Window;

/// <summary>
/// A data folder whose stored preferences hold every rewarded-video gate of the menus open, as if each
/// video had been watched, for a test that walks the set-up past the gates; deleted when disposed.
/// </summary>
internal sealed class OpenGatePrefs : IDisposable
{
    public OpenGatePrefs()
    {
        Folder = Directory.CreateTempSubdirectory("glades-window-test-").FullName;
        var names = new List<string> { PreferenceKeys.UnlockMode.Name, PreferenceKeys.UnlockMode1.Name, PreferenceKeys.UnlockAis2.Name, PreferenceKeys.UnlockAis3.Name };
        for (var p = PreferenceKeys.FirstGatedRaceButton; p <= PreferenceKeys.LastGatedRaceButton; p++)
        {
            names.Add(PreferenceKeys.RaceButtonVideoWatched.Name(p));
        }

        var json = new StringBuilder("{ \"version\": 1, \"values\": {");
        json.AppendJoin(",", names.Order(StringComparer.Ordinal).Select(n => string.Create(CultureInfo.InvariantCulture, $" \"{n}\": {{ \"type\": \"int\", \"value\": 1 }}")));
        json.Append(" } }");
        File.WriteAllText(Path.Combine(Folder, "prefs.json"), json.ToString());
    }

    public string Folder { get; }

    public void Dispose() => Directory.Delete(Folder, recursive: true);
}
