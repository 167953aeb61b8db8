/*
 * Carries trait factors across a level-up. LevelUp fills a fresh record from the dying thing and
 * puts it in the creation request; Thing.TakeTraits writes such a record into a thing's trait
 * fields and recomputes the effects. The state table lists the same fields for the digest, so a
 * new factor has to be added to the fields, to both copying methods and to the table.
 */
namespace Glades.Things;

/// <summary>The nine per-mille trait factors a thing carries over to its successor; 1000 = no trait.</summary>
public sealed class Traits
{
    /// <summary>
    /// 1000 is the neutral start value because the factors multiply and are then divided by 1000: a
    /// regeneration of 2000 stays 2000 at 1000, but would become 0 at factor 0.
    /// </summary>
    public int hpMaxFactor = 1000;
    public int xpMaxFactor = 1000;
    public int damageFactor = 1000;
    public int regenFactor = 1000;
    public int profitFactor = 1000;
    public int fireDamageFactor = 1000;
    public int freezeFactorFactor = 1000;
    public int poisonDamageFactor = 1000;
    public int terrainPenaltyFactor = 1000;

    /// <summary>Takes the nine trait factors of <paramref name="tthing"/>.</summary>
    public void CopysFromThing(Thing tthing)
    {
        hpMaxFactor = tthing.traitHpMaxFactor;
        xpMaxFactor = tthing.traitXpMaxFactor;
        damageFactor = tthing.traitDamageFactor;
        regenFactor = tthing.traitRegenFactor;
        profitFactor = tthing.traitProfitFactor;
        // Reads the trait field, not the thing's effective fireDamageFactor, which already
        // includes the kind's own factor. ApplyTraitEffects combines the trait with the kind
        // again, so copying the effective value would count a kind's factor twice.
        fireDamageFactor = tthing.traitFireDamageFactor;
        freezeFactorFactor = tthing.traitFreezeFactorFactor;
        poisonDamageFactor = tthing.traitPoisonDamageFactor;
        terrainPenaltyFactor = tthing.traitTerrainPenaltyFactor;
    }

    /// <summary>The one declaration of the traits' fields, all match state, in digest order.</summary>
    public static readonly Core.StateTable<Traits> State = new Core.StateTable<Traits>()
        .Shared(nameof(hpMaxFactor), static (s, t) => s.Add("hpMaxFactor", t.hpMaxFactor))
        .Shared(nameof(xpMaxFactor), static (s, t) => s.Add("xpMaxFactor", t.xpMaxFactor))
        .Shared(nameof(damageFactor), static (s, t) => s.Add("damageFactor", t.damageFactor))
        .Shared(nameof(regenFactor), static (s, t) => s.Add("regenFactor", t.regenFactor))
        .Shared(nameof(profitFactor), static (s, t) => s.Add("profitFactor", t.profitFactor))
        .Shared(nameof(fireDamageFactor), static (s, t) => s.Add("fireDamageFactor", t.fireDamageFactor))
        .Shared(nameof(freezeFactorFactor), static (s, t) => s.Add("freezeFactorFactor", t.freezeFactorFactor))
        .Shared(nameof(poisonDamageFactor), static (s, t) => s.Add("poisonDamageFactor", t.poisonDamageFactor))
        .Shared(nameof(terrainPenaltyFactor), static (s, t) => s.Add("terrainPenaltyFactor", t.terrainPenaltyFactor));

    /// <summary>Writes the nine factors under their own names.</summary>
    public void WriteDigest(Core.IDigestSink sink) => State.WriteShared(this, sink);
}
