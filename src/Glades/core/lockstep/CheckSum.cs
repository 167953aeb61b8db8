namespace Glades.Core;

/// <summary>
/// The checksum of the world after one game step. Only a network match sums anything: a
/// single-player record is always 0. Every addition wraps.
/// </summary>
public sealed class CheckSum : IDigestWritable
{
    public int sum;
    public int gameStepId;

    /// <summary>The detail level that sums every thing's kind, hit points, position and load.</summary>
    public const int FullDetail = 2;

    /// <summary>The record's text; for a record of the world, the step line and the closing line break.</summary>
    private string? text = "";

    /// <summary>The step a record of the world was made at, whose line its text is.</summary>
    private readonly int lineStep;

    /// <summary>An empty record, for readers of stored or received records.</summary>
    public CheckSum()
    {
    }

    /// <summary>The record of the current world of <paramref name="general"/>.</summary>
    public CheckSum(General general)
    {
        gameStepId = general.gameStepId;
        if (general.isNetworkGame > 0)
        {
            sum = Compute(general, general.checkSumDetailLevel);
        }

        // Most records are blanked unread: the text is made when it is first read.
        lineStep = gameStepId;
        text = null;
    }

    /// <summary>The record of the current world at <paramref name="detailLevel"/>, in a match of any kind (the replay's own record).</summary>
    public CheckSum(General general, int detailLevel)
    {
        gameStepId = general.gameStepId;
        sum = Compute(general, detailLevel);
        lineStep = gameStepId;
        text = null;
    }

    /// <summary>The record's text: "gst: " and the step, then two line breaks, for a record of the world.</summary>
    public string str
    {
        get => text ??= "gst: " + lineStep + "\n\n";
        set => text = value;
    }

    /// <summary>
    /// The one declaration of the record's fields. The records are this machine's own (its players' checksum
    /// histories sit in the local part), so every entry is local; the digest of a record writes them in this order.
    /// </summary>
    public static readonly StateTable<CheckSum> State = new StateTable<CheckSum>()
        .Local(nameof(sum), static c => c.sum)
        .Local(nameof(gameStepId), static c => c.gameStepId)
        .Local(nameof(text), static (s, c) => s.Add("str", c.str))
        .NotState(nameof(lineStep), "read only through the record's text, which the digest writes");

    public void WriteDigest(IDigestSink sink) => State.WriteLocal(this, sink);

    private static int Compute(General general, int detailLevel)
    {
        var world = general.services.world;
        var things = general.services.thingOrders;
        var total = unchecked(world.allThingsCount + world.arrowsCount + general.players.Count);
        if (detailLevel >= 1)
        {
            foreach (var player in general.players)
            {
                if (player == null)
                {
                    continue;
                }

                var resourceTypes = general.manageContent.resourceTypes.Count;
                for (var r = 0; r < resourceTypes && r < player.resources.Count; r++)
                {
                    total = unchecked(total + player.resources[r]);
                }

                var selected = things.NetSelectionCount(player);
                for (var i = 0; i < selected; i++)
                {
                    if (things.NetSelectedAt(player, i) is { } thing)
                    {
                        total = unchecked(total + (thing.thingType?.id ?? 0) + thing.hp);
                    }
                }
            }
        }

        if (detailLevel >= 2)
        {
            total = unchecked(total + world.SumOfThings());
        }

        return total;
    }

    /// <summary>What one existing thing adds to a full-detail sum.</summary>
    public static int ThingTerm(int kindId, int hp, int hpMax, V2Int position, int carried) =>
        unchecked((kindId * 10000) + (hp * 100) + (hpMax * 100) + position.x + position.y + carried);
}
