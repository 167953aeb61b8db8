using System.Text;
using Glades.Platform;

namespace Glades.Core;

/// <summary>
/// The local debug log: one text per game step while <see cref="recordLocalLog"/> is above 0
/// (nothing switches it on), with every thing and every order, and the file the lockstep writes
/// the last entries to when it finds a checksum difference.
/// </summary>
public sealed partial class General
{
    /// <summary>Entries saved to the file by one <see cref="SaveLocalLog"/>.</summary>
    public const int LocalLogEntriesSaved = 40;

    /// <summary>One text per recorded step.</summary>
    public List<string> localLog = [];

    /// <summary>Appends the text of this step: the step and turn, every thing and every order.</summary>
    public void UpdateLocalLog()
    {
        if (recordLocalLog <= 0)
        {
            return;
        }

        var nl = Environment.NewLine;
        var s = new StringBuilder();
        s.Append("gst ").Append(gameStepId).Append(" lst ").Append(currentLockStepId).Append(nl);
        foreach (var tthing in allThings)
        {
            if (tthing == null)
            {
                s.Append("tthing null").Append(nl);
                continue;
            }

            s.Append(tthing.thingType?.name).Append(" pid ").Append(tthing.permaId).Append(" cpos: ").Append(tthing.currentPos.ToStringCustom()).Append(" targetth: ");
            if (tthing.targetThing is { } target)
            {
                s.Append(target.thingType?.name).Append("(pid: ").Append(target.permaId).Append(") ");
            }
            else
            {
                s.Append('-');
            }

            var first = tthing.movementList.Count > 0 ? tthing.movementList[0] : new V2Int(-1, -1);
            s.Append(" mlist[0]: ").Append(first.ToStringCustom()).Append(" xp ").Append(tthing.xp).Append('/').Append(tthing.xpMax)
                .Append(" HBD ").Append(tthing.hasBeenDestroyed).Append(" prevThingPid ").Append(tthing.preLevelUpThingPid).Append(nl);
        }

        s.Append("orders").Append(nl);
        foreach (var o in orders)
        {
            s.Append("o: ").Append(o.ToStringCustom()).Append(nl);
        }

        localLog.Add(s.ToString());
    }

    /// <summary>Appends the last 40 entries, oldest first, each after a line break, to "locallog_" + the session number + ".txt" in the per-user data folder.</summary>
    public void SaveLocalLog()
    {
        netLog("Saving locallog...");
        if (platform == null)
        {
            Log.Warning("Saving locallog: no file system");
            return;
        }

        if (!platform.Folders.HasDataFolder)
        {
            Log.Warning("Saving locallog: there is no data folder in this run");
            return;
        }

        var folder = platform.Folders.PersistentDataPath;
        var s = new StringBuilder();
        for (var i = Math.Max(0, localLog.Count - LocalLogEntriesSaved); i < localLog.Count; i++)
        {
            s.Append(Environment.NewLine).Append(localLog[i]);
        }

        if (!platform.Files.AppendAllText(Path.Combine(folder, "locallog_" + sessionRandomNumber + ".txt"), s.ToString()))
        {
            Log.Warning("Saving locallog: the file could not be written");
            return;
        }

        netLog("Locallog is saved in " + folder);
    }
}
