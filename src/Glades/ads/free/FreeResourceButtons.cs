/*
 * Binds the shared button behaviour of FreeResourceButton to three resources. Each subclass holds
 * no state: amount and running flag live in the RunForever passed in, so IsRunning and SetRunning
 * of one class must name the same flag. The ids match those QuickAddSoldierItem uses for its food,
 * wood and gold gifts.
 */
using System.Globalization;

namespace Glades.Ads;

/// <summary>The free-food button.</summary>
public sealed class Item : FreeResourceButton
{
    public override int ResourceId => 1;

    protected override int Amount(RunForever scheduler) => scheduler.FoodNum;

    protected override bool IsRunning(RunForever scheduler) => scheduler.IsFoodOK;

    protected override void SetRunning(RunForever scheduler, bool running) => scheduler.IsFoodOK = running;

    /// <summary>
    /// The amount follows the text with no separator, so 50 gives "RunForever.ins.FoodNum50"; the
    /// invariant culture keeps it the same under every locale.
    /// </summary>
    protected override string? ClaimLog(int amount) => "RunForever.ins.FoodNum" + amount.ToString(CultureInfo.InvariantCulture);
}

/// <summary>The free-wood button.</summary>
public sealed class Item1 : FreeResourceButton
{
    public override int ResourceId => 0;

    protected override int Amount(RunForever scheduler) => scheduler.TreeNum;

    protected override bool IsRunning(RunForever scheduler) => scheduler.IsTreeOK;

    protected override void SetRunning(RunForever scheduler, bool running) => scheduler.IsTreeOK = running;
}

/// <summary>The free-gold button.</summary>
public sealed class Item2 : FreeResourceButton
{
    public override int ResourceId => 2;

    protected override int Amount(RunForever scheduler) => scheduler.GoldNum;

    protected override bool IsRunning(RunForever scheduler) => scheduler.IsGoldOK;

    protected override void SetRunning(RunForever scheduler, bool running) => scheduler.IsGoldOK = running;
}
