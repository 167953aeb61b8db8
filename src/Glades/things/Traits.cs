/*
 * Holds a by-value snapshot of a thing's trait factors, so later changes to that thing don't reach
 * it. A new trait needs its field, copy and digest entry together: without the copy it stays at
 * 1000, and without the entry the digest misses it.
 */
namespace Glades.Things;

/// <summary>The nine per-mille trait factors a thing carries over to its successor; 1000 = no trait.</summary>
public sealed class Traits
{
    public int hpMaxFactor = 1000;
    public int xpMaxFactor = 1000;
    public int damageFactor = 1000;
    public int regenFactor = 1000;
    public int profitFactor = 1000;
    public int fireDamageFactor = 1000;
    /// <summary>
    /// Weighs the slow-down, not the speed, if used as in CombatRules.FreezeFactor: 500 with a
    /// slowDown of 600 gives 1000 − 500 × 400 / 1000 = 800, a milder freeze.
    /// </summary>
    public int freezeFactorFactor = 1000;
    public int poisonDamageFactor = 1000;
    public int terrainPenaltyFactor = 1000;

    /// <summary>Takes the nine trait factors of <paramref name="tthing"/>.</summary>
    public void CopysFromThing(Thing tthing)
    {
        // Each factor is overwritten, not multiplied in, so copying twice does not compound.
        hpMaxFactor = tthing.traitHpMaxFactor;
        xpMaxFactor = tthing.traitXpMaxFactor;
        damageFactor = tthing.traitDamageFactor;
        regenFactor = tthing.traitRegenFactor;
        profitFactor = tthing.traitProfitFactor;
        fireDamageFactor = tthing.traitFireDamageFactor;
        freezeFactorFactor = tthing.traitFreezeFactorFactor;
        poisonDamageFactor = tthing.traitPoisonDamageFactor;
        terrainPenaltyFactor = tthing.traitTerrainPenaltyFactor;
    }

    /// <summary>Writes the nine factors under their own names.</summary>
    public void WriteDigest(Core.IDigestSink sink)
    {
        // Defaults are written too: an untouched instance adds nine entries of 1000.
        sink.Add("hpMaxFactor", hpMaxFactor);
        sink.Add("xpMaxFactor", xpMaxFactor);
        sink.Add("damageFactor", damageFactor);
        sink.Add("regenFactor", regenFactor);
        sink.Add("profitFactor", profitFactor);
        sink.Add("fireDamageFactor", fireDamageFactor);
        sink.Add("freezeFactorFactor", freezeFactorFactor);
        sink.Add("poisonDamageFactor", poisonDamageFactor);
        sink.Add("terrainPenaltyFactor", terrainPenaltyFactor);
    }
}
