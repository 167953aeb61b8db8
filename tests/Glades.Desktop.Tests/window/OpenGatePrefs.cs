using System.Globalization;
using System.Text;
using Glades.Core;

namespace Glades.Desktop.Tests.Window;

/// <summary>
/// A data folder whose stored preferences hold the consent given and every rewarded-video gate of the
/// menus open, as if each video had been watched, for a test that walks the set-up past the gates;
/// deleted when disposed.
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
        var entries = names.Select(n => (n, string.Create(CultureInfo.InvariantCulture, $"{{ \"type\": \"int\", \"value\": 1 }}")))
            .Append((PreferenceKeys.Privacy.Name, $"{{ \"type\": \"string\", \"value\": \"{PreferenceKeys.PrivacyAgreed}\" }}"));
        json.AppendJoin(",", entries.OrderBy(e => e.Item1, StringComparer.Ordinal).Select(e => $" \"{e.Item1}\": {e.Item2}"));
        json.Append(" } }");
        File.WriteAllText(Path.Combine(Folder, "prefs.json"), json.ToString());
    }

    public string Folder { get; }

    public void Dispose() => Directory.Delete(Folder, recursive: true);
}
