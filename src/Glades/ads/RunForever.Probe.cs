using System.Collections;
using Glades.Core;
using Glades.Platform;

namespace Glades.Ads;

/// <summary>
/// The connectivity probe, started once per launch by the title controller: the first probe address,
/// then the second, each answered when its text is longer than <see cref="ProbeAnswerLength"/>
/// characters; when neither answers, <see cref="NetError"/> is set. The addresses are settings, and an
/// address that is no http or https link is not asked.
/// </summary>
public sealed partial class RunForever
{
    public const int ProbeAnswerLength = 3;

    /// <summary>A probe answer longer than this fails its request.</summary>
    public const int ProbeMaxBytes = 64 * 1024;

    /// <summary>Starts the connectivity probe on the scheduler when one exists.</summary>
    public static void CheckNetCondition()
    {
        if (ins is { } scheduler)
        {
            scheduler.StartRoutine(scheduler.CheckNetError());
        }
    }

    private IEnumerator CheckNetError()
    {
        string[] addresses = [PreferenceKeys.NetProbeFirst.Read(Services.Prefs), PreferenceKeys.NetProbeSecond.Read(Services.Prefs)];
        if (addresses.All(a => a.Length == 0))
        {
            Log.Info("Connectivity probe: no probe address is set, so nothing is asked");
            yield break;
        }

        foreach (var address in addresses.Where(a => a.Length > 0))
        {
            if (!ConfigDocument.IsWebLink(address))
            {
                Log.Warning($"Connectivity probe: '{Shorten(address)}' is not an http or https link; it is not asked");
                continue;
            }

            var request = Services.Web.GetText(address, ProbeMaxBytes);
            var began = Clock.UnscaledTime;
            while (!request.IsDone && Clock.UnscaledTime - began < FetchTimeoutSeconds)
            {
                yield return null;
            }

            if (request.IsDone && request.Text is { Length: > ProbeAnswerLength })
            {
                yield break;
            }
        }

        NetError = true;
        Log.Info("Connectivity probe: no probe address answered");
    }
}
