using Glades.Platform;

namespace Glades.Core;

/// <summary>The player's technologies and its history of step checksums.</summary>
public sealed partial class Player
{
    /// <summary>
    /// The checksum of every game step, indexed by step: the record at index k was made at the end of
    /// step k. Old records are blanked rather than removed, so indexes stay step numbers; blanked steps
    /// take no room.
    /// </summary>
    public CheckSumHistory checkSums = new();

    /// <summary>Marks the technology researched (once), applies it to the player's things and unlocks what depends on it.</summary>
    public void GainTech(int techTypeId)
    {
        if (techTypeId < 0 || techTypeId >= techTypeIsResearched.Count || techTypeId >= manageContent.techTypes.Count)
        {
            Log.Warning("GainTech: technology " + techTypeId + " out of range for player " + id);
            return;
        }

        if (techTypeIsResearched[techTypeId] > 0)
        {
            return;
        }

        techTypeIsResearched[techTypeId] = 1;
        var tech = manageContent.techTypes[techTypeId];
        general.services.thingOrders.ApplyTechToThings(this, tech);
        general.UnLockTechsFromNewTech(this, tech);
    }

    /// <summary>
    /// The records from step max(0, <paramref name="lastStepid"/> - history length) to
    /// <paramref name="lastStepid"/>, in step order; a blanked or missing record stays empty, with a warning.
    /// </summary>
    public CheckSum?[] CheckSumsUpToGameStep(int lastStepid)
    {
        var first = Math.Max(0, unchecked(lastStepid - general.checkSumHistoryLength));
        if (lastStepid < first)
        {
            return [];
        }

        var result = new CheckSum?[lastStepid - first + 1];
        for (var index = first; index <= lastStepid; index++)
        {
            var record = index < checkSums.Count ? checkSums[index] : null;
            if (record == null)
            {
                Log.Warning("Cheksumsuptogamestep checksums[ " + index + " ] = null");
            }

            result[index - first] = record;
        }

        return result;
    }

    private void WriteCheckSumsDigest(IDigestSink sink)
    {
        sink.Begin("checkSums");
        sink.Add("count", checkSums.Count);
        foreach (var record in checkSums)
        {
            if (record == null)
            {
                sink.Add("empty", -1);
            }
            else
            {
                record.WriteDigest(sink);
            }
        }

        sink.End();
    }
}
