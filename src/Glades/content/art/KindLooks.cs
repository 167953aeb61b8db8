/*
 * Holds the fixed table that says how each kind in the game is drawn. The static constructor runs
 * Build once, before the first use of the class, and puts every look both into a dictionary for
 * Find and into All, which keeps the order of the yields. Build starts each entry from a small
 * helper that sets role, body and common flags, then changes single properties with a record copy;
 * whatever neither names keeps KindLook's default. Families with regular levels come from loops
 * that compute size and gear from the level number, while irregular ones are written out row by
 * row.
 */
using Glades.Platform.Graphics;

namespace Glades.Content.Art;

/// <summary>
/// The look of every thing kind, keyed by the kind's technical name. Families share a palette and
/// silhouette; upper levels grow, gain trim and level marks; bosses are much larger and crowned.
/// </summary>
public static class KindLooks
{
    /// <summary>
    /// Field and property initialisers run before the static constructor's body, so this dictionary
    /// and All both exist when the loop fills them. Keys are compared exactly, with case.
    /// </summary>
    private static readonly Dictionary<string, KindLook> ByName = [];

    /// <summary>
    /// Runs once, on first use of the class. An exception while building an entry would surface as
    /// a type initialisation error and leave the whole table unusable, not just that one kind.
    /// </summary>
    static KindLooks()
    {
        foreach (var look in Build())
        {
            // Assigning through the indexer lets a repeated name replace the earlier look without
            // an error, while All would then hold both entries. Names in Build should therefore
            // stay unique.
            ByName[look.Name] = look;
            All.Add(look);
        }
    }

    /// <summary>Every kind's look in catalogue order.</summary>
    public static List<KindLook> All { get; } = [];

    /// <summary>
    /// Gives null for an unknown name, so callers have to handle a missing look. A null name
    /// throws, as the dictionary does not accept null keys.
    /// </summary>
    public static KindLook? Find(string technicalName) => ByName.GetValueOrDefault(technicalName);

    private static Color32 H(string hex) => Paint.Hex(hex);

    // A mobile fighter, a worker, a monster, a boss.
    private static KindLook Unit(string n, Body b = Body.Humanoid) => new(n, KindRole.Soldier, b) { Mobile = true, Attacks = true };

    /// <summary>
    /// Workers start a little smaller than the soldiers' 1. A Scale in the entry replaces 0.88 and
    /// is not multiplied by it: "goblin_worker" ends at 0.8.
    /// </summary>
    private static KindLook Work(string n, Body b = Body.Humanoid) => new(n, KindRole.Worker, b) { Mobile = true, Attacks = true, Scale = 0.88f };

    /// <summary>
    /// Differs from Unit only in the role and in asking for a body each time, since creatures have
    /// no usual one.
    /// </summary>
    private static KindLook Beast(string n, Body b) => new(n, KindRole.Monster, b) { Mobile = true, Attacks = true };

    /// <summary>
    /// Fixes a size of 2.3, above any other kind here; the next largest is "giant_wild_warrior_l2"
    /// at 1.95. The cape comes from here too, so boss entries need not set it.
    /// </summary>
    private static KindLook Boss(string n) => new(n, KindRole.Boss, Body.Humanoid) { Mobile = true, Attacks = true, Scale = 2.3f, Cape = true };

    /// <summary>
    /// Leaves Mobile and Attacks off, so a resource has neither walking nor attack frames unless
    /// its entry turns them on, as the fish do for Mobile.
    /// </summary>
    private static KindLook Res(string n, Body b) => new(n, KindRole.Resource, b);

    /// <summary>
    /// Makes a pickup that neither moves nor attacks. It is unrelated to the tool Weapon.Pick,
    /// which the worker entries use.
    /// </summary>
    private static KindLook Pick(string n, Body b) => new(n, KindRole.Pickup, b);

    /// <summary>
    /// A building has no attack frames unless the third argument is true. That bare "true" in the
    /// entries below is the only thing that tells attacking buildings from passive ones.
    /// </summary>
    private static KindLook Bld(string n, Body b, bool attacks = false) => new(n, KindRole.Building, b) { Attacks = attacks };

    /// <summary>
    /// Every tower has the same body and attacks without moving; the entries pick the kind of tower
    /// through Variant.
    /// </summary>
    private static KindLook Twr(string n) => new(n, KindRole.Tower, Body.Tower) { Attacks = true };

    /// <summary>
    /// An iterator: entries are made one at a time as the constructor's loop asks for them, and
    /// their order here becomes the order of All. Moving a block therefore changes what anyone
    /// walking that list sees.
    /// </summary>
    private static IEnumerable<KindLook> Build()
    {
        var skin = H("f1c27d");
        // Shared by the barbarian worker, the axe throwers and their boss, so a change here
        // recolours that whole family.
        var tan = H("c98a55");
        var green = H("6fa83a");
        var pale = H("e6dff0");
        var silver = H("c2c6d0");
        // Equal to KindLook's default Accent. Entries that set gold say openly what they would get
        // anyway, and those that leave Accent out are gold too. Changing the value here alone
        // would split the two groups.
        var gold = H("e8bb07");
        var ivory = H("efe6cc");

        // Workers.
        yield return Work("worker") with { Main = H("8d6e4a"), Second = H("5a7d3a"), Head = Head.Cap, Weapon = Weapon.Pick };
        // The second level grows from 0.88 to 0.94 and swaps the pick for a hammer. Level is
        // always set by hand; nothing reads it from the "_l2" in the name.
        yield return Work("worker_l2") with { Level = 2, Scale = 0.94f, Main = H("9a5a2e"), Second = H("3f6fb0"), Head = Head.Cap, Weapon = Weapon.Hammer, Accent = gold };
        // A worker by role, although it carries claws and no tool; "poison_zombie" further down is
        // a monster.
        yield return Work("zombie") with { Main = H("56586e"), Skin = H("8fbf6a"), Hair = H("2e3a22"), Head = Head.Hair, Weapon = Weapon.Claws };
        yield return Work("barbar_worker") with { Main = H("7a5230"), Skin = tan, Second = ivory, Head = Head.HornHelm, Weapon = Weapon.Axe };
        yield return Work("goblin_worker") with { Scale = 0.8f, Main = H("6a4a2a"), Skin = green, Head = Head.Goblin, Weapon = Weapon.Pick };
        yield return Work("pumpkin_worker") with { Main = H("4f6a2a"), Head = Head.Pumpkin, Weapon = Weapon.Pick };
        yield return Work("pumpkin_worker_l2") with { Level = 2, Scale = 0.94f, Main = H("6a3a1a"), Head = Head.Pumpkin, Weapon = Weapon.Hammer };
        yield return Work("frogman_worker") with { Main = H("7a6a3a"), Skin = H("5aa83a"), Head = Head.Frog, Weapon = Weapon.Pick };
        // Uses the golem body at 0.7, less than half the 1.5 of the "golem" creature, so the two
        // are told apart by size as well as colour.
        yield return Work("golem_worker", Body.Golem) with { Scale = 0.7f, Main = H("a08a6a"), Accent = H("ffd36a"), Weapon = Weapon.Pick };
        yield return Work("pumpkin_cyclops_worker") with { Main = H("5a4a7a"), Skin = H("e3a0a0"), Head = Head.Cyclops, Weapon = Weapon.Pick };

        // The kingdom's soldiers.
        foreach (var (n, lvl) in new[] { ("guard", 1), ("guard_l2", 2), ("guard_l3", 3), ("guard_l4", 4) })
        {
            // Size and bulk grow by formula while trim changes at set levels: gold accents from
            // level 3, and the plume, darker blue and cape only at 4. For "guard_l4" the scale is
            // 1 + 3 × 0.1 = 1.3 and the bulk 1 + 3 × 0.08 = 1.24.
            yield return Unit(n) with
            {
                Level = lvl,
                Scale = 1f + ((lvl - 1) * 0.1f),
                Main = lvl == 4 ? H("2a3f8f") : H("3b6bb5"),
                Second = silver,
                Head = lvl == 4 ? Head.PlumeHelm : Head.Helmet,
                Weapon = Weapon.Spear,
                Shield = true,
                Accent = lvl >= 3 ? gold : H("d33f3f"),
                Bulk = 1f + ((lvl - 1) * 0.08f),
                Cape = lvl == 4,
            };
        }

        // Scales run 1.05, 1.15 and 1.25. The cape comes at level 2; at level 3 the shield goes as
        // the big sword arrives, so the two tests on level 3 belong together.
        foreach (var (n, lvl) in new[] { ("knight", 1), ("knight_l2", 2), ("knight_l3", 3) })
        {
            yield return Unit(n) with
            {
                Level = lvl,
                Scale = 1.05f + ((lvl - 1) * 0.1f),
                Main = H("b03030"),
                Second = lvl == 3 ? H("e0c060") : silver,
                Head = Head.PlumeHelm,
                Weapon = lvl == 3 ? Weapon.BigSword : Weapon.Sword,
                Shield = lvl < 3,
                Cape = lvl >= 2,
                Accent = H("f2f2f2"),
            };
        }

        // Gold trim comes at level 2, the long bow and cape at 3. Growth is only 0.06 a level, so
        // the top archer stands at 1.12.
        foreach (var (n, lvl) in new[] { ("archer", 1), ("archer_l2", 2), ("archer_l3", 3) })
        {
            yield return Unit(n) with { Level = lvl, Scale = 1f + ((lvl - 1) * 0.06f), Main = H("4f7d2f"), Second = H("8a6a3a"), Head = Head.Hood, Weapon = lvl == 3 ? Weapon.LongBow : Weapon.Bow, Cape = lvl == 3, Accent = lvl >= 2 ? gold : H("c8a060") };
        }

        yield return Unit("healer") with { Main = H("ece6d6"), Second = H("3fae5a"), Head = Head.Hood, Weapon = Weapon.Staff, Accent = H("6dff8a") };
        yield return Unit("healer_l2") with { Level = 2, Scale = 1.08f, Main = H("fff8e0"), Second = H("3fae5a"), Head = Head.Hood, Weapon = Weapon.Staff, Accent = H("aaffbb"), Cape = true };
        yield return Unit("circle_healer") with { Main = H("4e7a34"), Second = H("8ac050"), Hair = H("d8d8d0"), Head = Head.Hood, Weapon = Weapon.Staff, Accent = H("b8ff5a") };
        yield return Unit("frenzy_mage") with { Main = H("b8321e"), Second = H("f0a020"), Head = Head.WizardHat, Weapon = Weapon.Staff, Accent = H("ff7a1a") };

        // Robe and orb colours follow no formula, so each row carries them as hex text that is
        // converted inside the loop.
        foreach (var (n, lvl, robe, orb) in new[] { ("wizard", 1, "3550a8", "8fd0ff"), ("wizard_l2", 2, "5a3aa8", "d08fff"), ("wizard_l3", 3, "e2e2f4", "fff07a") })
        {
            yield return Unit(n) with { Level = lvl, Scale = 1f + ((lvl - 1) * 0.1f), Main = H(robe), Second = H("d8d8e8"), Head = Head.WizardHat, Weapon = Weapon.Staff, Accent = H(orb), Cape = lvl >= 2 };
        }

        // The robe darkens with each level while the green accent stays the same, which keeps the
        // family recognisable. At level 3 a skull replaces the hood.
        foreach (var (n, lvl) in new[] { ("necromancer", 1), ("necromancer_l2", 2), ("necromancer_l3", 3) })
        {
            yield return Unit(n) with { Level = lvl, Scale = 1f + ((lvl - 1) * 0.1f), Main = H(lvl == 1 ? "4a3a5a" : lvl == 2 ? "32243e" : "1c1424"), Second = ivory, Skin = H("c8c0b0"), Head = lvl == 3 ? Head.Skull : Head.Hood, Weapon = Weapon.Staff, Accent = H("7cff4a"), Cape = lvl >= 2 };
        }

        yield return Unit("pumpkin_man") with { Main = H("4a3a2a"), Head = Head.Pumpkin, Weapon = Weapon.Club };
        yield return Unit("pumpkin_necromancer") with { Main = H("4a2a5a"), Head = Head.Pumpkin, Weapon = Weapon.Staff, Accent = H("8aff4a"), Cape = true };
        // Level 2 although the name has no suffix and no lower level exists: here Level marks
        // rank. "goblin_king" and "crawler_mother" do the same.
        yield return Unit("elder_pumpkin_wizard") with { Level = 2, Scale = 1.35f, Main = H("3a1a4a"), Head = Head.PumpkinWizard, Weapon = Weapon.Staff, Accent = H("ffa030"), Cape = true };

        // The chained conditions test the highest level first: level 3 gets near white as its
        // second colour, level 2 dark brown, and what remains the lighter brown.
        foreach (var (n, lvl) in new[] { ("horse_archer", 1), ("horse_archer_l2", 2), ("horse_archer_l3", 3) })
        {
            yield return Unit(n, Body.Rider) with { Level = lvl, Scale = 1f + ((lvl - 1) * 0.08f), Main = H("8a5a2a"), Second = H(lvl == 3 ? "f0f0f0" : lvl == 2 ? "3a2a1a" : "7a5030"), Head = Head.Hood, Weapon = Weapon.Bow, Accent = lvl >= 2 ? gold : H("c8a060") };
        }

        yield return Unit("mounted_assasin_warrior", Body.Rider) with { Main = H("2a2a3a"), Second = H("1a1a1a"), Head = Head.Hood, Weapon = Weapon.Sword, Accent = H("c02040") };

        // Nothing but Level and Scale changes between the three, at 1, 1.08 and 1.16, so colours
        // and gear give no hint of the level.
        foreach (var (n, lvl) in new[] { ("axe_thrower", 1), ("axe_thrower_l2", 2), ("axe_thrower_l3", 3) })
        {
            yield return Unit(n) with { Level = lvl, Scale = 1f + ((lvl - 1) * 0.08f), Main = H("7a4a2a"), Skin = tan, Second = H("c03a2a"), Hair = H("c86a2a"), Head = Head.Bandana, Weapon = Weapon.ThrowAxe, Bulk = 1.1f };
        }

        // The weapon differs at every level and so sits in the row. Scales run from 0.82 to 1.06,
        // which means that only the fourth level is larger than a first-level guard.
        foreach (var (n, lvl, w) in new[] { ("goblin", 1, Weapon.Club), ("goblin_l2", 2, Weapon.Axe), ("goblin_l3", 3, Weapon.Maul), ("goblin_l4", 4, Weapon.Sword) })
        {
            yield return Unit(n) with { Level = lvl, Scale = 0.82f + ((lvl - 1) * 0.08f), Main = H("6a4a2a"), Skin = green, Second = H("8a8a8a"), Head = Head.Goblin, Weapon = w, Shield = lvl == 4 };
        }

        yield return Unit("goblin_king") with { Level = 2, Scale = 1.45f, Main = H("7a2a2a"), Skin = H("5f9a30"), Head = Head.GoblinCrown, Weapon = Weapon.Maul, Cape = true, Second = H("d03030") };
        // Giants such as this one stay soldiers by role. Their size comes from Scale and their
        // broad build from Bulk, two values that are set separately.
        yield return Unit("huge_goblin") with { Scale = 1.75f, Main = H("5a3a1a"), Skin = H("5a8a2a"), Head = Head.Goblin, Weapon = Weapon.Club, Bulk = 1.4f };

        // Several thresholds overlap: cape from level 2, crown from 4, purple second colour from
        // 5. Claws belong to level 1 alone and the big sword to 6, with the sword for 2 to 5. The
        // last level has a scale of 1 + 5 × 0.09 = 1.45.
        foreach (var (n, lvl) in new[] { ("vampire", 1), ("vampire_l2", 2), ("vampire_l3", 3), ("vampire_l4", 4), ("vampire_l5", 5), ("vampire_l6", 6) })
        {
            yield return Unit(n) with
            {
                Level = lvl,
                Scale = 1f + ((lvl - 1) * 0.09f),
                Main = H("1e1e2a"),
                Second = H(lvl >= 5 ? "7a10a0" : "a01020"),
                Skin = pale,
                Hair = H("15151c"),
                Head = lvl >= 4 ? Head.Crown : Head.Hair,
                Weapon = lvl == 1 ? Weapon.Claws : lvl >= 6 ? Weapon.BigSword : Weapon.Sword,
                Cape = lvl >= 2,
                Accent = gold,
            };
        }

        // Levels 1 and 2 differ only in size, 0.95 and 1.05. The third changes helmet, weapon and
        // accent at once.
        foreach (var (n, lvl) in new[] { ("hammerman", 1), ("hammerman_l2", 2), ("hammerman_l3", 3) })
        {
            yield return Unit(n) with { Level = lvl, Scale = 0.95f + ((lvl - 1) * 0.1f), Main = H("6a6a7a"), Second = H("a87a3a"), Hair = H("b06a2a"), Head = lvl == 3 ? Head.PlumeHelm : Head.Helmet, Weapon = lvl == 3 ? Weapon.Maul : Weapon.Hammer, Bulk = 1.2f, Accent = lvl == 3 ? gold : H("d04a2a") };
        }

        yield return Unit("legendary_swordsman") with { Level = 1, Scale = 1.3f, Main = H("e4e4f4"), Second = H("3a5ab0"), Hair = H("f0f0f0"), Head = Head.Hair, Weapon = Weapon.BigSword, Cape = true };
        // The accent is written out as white because leaving it out, as the first level does,
        // would give the default gold.
        yield return Unit("legendary_swordsman_l2") with { Level = 2, Scale = 1.45f, Main = H("f0d890"), Second = H("b02a2a"), Hair = H("f0f0f0"), Head = Head.Hair, Weapon = Weapon.BigSword, Cape = true, Accent = H("ffffff") };
        yield return Unit("giant_maul_warrior") with { Scale = 1.8f, Main = H("5a4030"), Skin = H("b07a50"), Head = Head.Bare, Weapon = Weapon.Maul, Bulk = 1.35f };
        yield return Unit("giant_wild_warrior") with { Scale = 1.75f, Main = H("6a4020"), Skin = H("d09060"), Hair = H("a03a1a"), Head = Head.Hair, Weapon = Weapon.Axe, Bulk = 1.3f };
        yield return Unit("giant_wild_warrior_l2") with { Level = 2, Scale = 1.95f, Main = H("4a2a12"), Skin = H("c88050"), Hair = H("e0e0e0"), Head = Head.HornHelm, Second = ivory, Weapon = Weapon.Axe, Bulk = 1.4f, Cape = true };

        // Gold accents start at level 2 and the cape at 3. Skin and hair are not set, so they keep
        // the defaults of KindLook.
        foreach (var (n, lvl) in new[] { ("crossbow_man", 1), ("crossbow_man_l2", 2), ("crossbow_man_l3", 3) })
        {
            yield return Unit(n) with { Level = lvl, Scale = 1f + ((lvl - 1) * 0.07f), Main = H("6a5a3a"), Second = silver, Head = Head.Helmet, Weapon = Weapon.Crossbow, Accent = lvl >= 2 ? gold : H("a03030"), Cape = lvl == 3 };
        }

        // Carries the long bow from its first level, which the human archers get only at their
        // third.
        yield return Unit("elf_archer") with { Main = H("3a8a4a"), Hair = H("f0d070"), Head = Head.Elf, Weapon = Weapon.LongBow, Second = H("8a6a3a") };
        yield return Unit("elf_archer_l2") with { Level = 2, Scale = 1.08f, Main = H("2a6a8a"), Hair = H("f8e8a0"), Head = Head.Elf, Weapon = Weapon.LongBow, Cape = true, Accent = gold };
        yield return Unit("hunter") with { Main = H("8ab0c8"), Second = H("f4f8ff"), Head = Head.FurHood, Weapon = Weapon.Bow, Accent = H("9eebff") };
        yield return Unit("waver") with { Scale = 1.35f, Main = H("1f6f8f"), Second = H("9ee0ff"), Skin = H("b8d8e0"), Head = Head.WizardHat, Weapon = Weapon.Staff, Accent = H("4ad8ff"), Cape = true };

        // Water folk.
        yield return Unit("mermaid", Body.Mermaid) with { Main = H("2f9e8f"), Skin = H("a8dccb"), Hair = H("a02a4a"), Head = Head.Hair, Weapon = Weapon.Claws };
        yield return Unit("mermaid_priest", Body.Mermaid) with { Main = H("3a7ab0"), Skin = H("a8dccb"), Second = H("e0f0ff"), Head = Head.Hood, Weapon = Weapon.Staff, Accent = H("7af0ff") };
        yield return Unit("mermaid_archer", Body.Mermaid) with { Main = H("2f8e5f"), Skin = H("a8dccb"), Hair = H("2a4a8a"), Head = Head.Hair, Weapon = Weapon.Bow };
        // A body other than Humanoid can still be given headgear, weapon and shield; the water
        // folk use the same properties as the land soldiers.
        yield return Unit("mermaid_spear_man", Body.Mermaid) with { Main = H("1f6e7f"), Skin = H("a8dccb"), Second = H("d8c080"), Head = Head.Helmet, Weapon = Weapon.Spear, Shield = true };
        yield return Unit("mermaid_lord", Body.Mermaid) with { Scale = 1.45f, Main = H("155e8e"), Skin = H("98ccbb"), Hair = H("e0e0e0"), Head = Head.Crown, Weapon = Weapon.Trident, Cape = true, Second = H("3ad0c0") };
        yield return Unit("frog_man") with { Main = H("8a6a3a"), Skin = H("5aa83a"), Head = Head.Frog, Weapon = Weapon.Spear };
        // Jumps from 1 to 1.5 in one level and turns from spear to club, so it is written out and
        // not computed in a loop.
        yield return Unit("frog_man_l2") with { Level = 2, Scale = 1.5f, Main = H("6a4a2a"), Skin = H("3f8a2a"), Head = Head.Frog, Weapon = Weapon.Club, Bulk = 1.35f };
        yield return Unit("frog_witch") with { Main = H("5a2a6a"), Skin = H("7ab84a"), Head = Head.FrogWitch, Weapon = Weapon.Staff, Accent = H("c0ff4a") };

        // Infested court.
        foreach (var (n, lvl) in new[] { ("infested", 1), ("infested_l2", 2), ("infested_l3", 3), ("infested_l4", 4) })
        {
            // Grows by 0.22 a level, the largest step of any loop here: 1, 1.22, 1.44 and 1.66.
            // The veil belongs to level 1 only, crowns follow from 2 and capes from 3. Bulk rises
            // too and ends at 1.36.
            yield return Unit(n) with
            {
                Level = lvl,
                Scale = 1f + ((lvl - 1) * 0.22f),
                Main = H(lvl == 1 ? "7a3a8a" : lvl == 2 ? "9a2a7a" : lvl == 3 ? "6a1a6a" : "3a0a4a"),
                Second = H("f4e8f4"),
                Skin = H("c8b0d0"),
                Hair = H("3a1a3a"),
                Head = lvl == 1 ? Head.Veil : Head.Crown,
                Weapon = Weapon.Claws,
                Accent = H("b04ad0"),
                Cape = lvl >= 3,
                Bulk = 1f + ((lvl - 1) * 0.12f),
            };
        }

        // Bosses.
        yield return Boss("boss_knight") with { Main = H("7a1d1d"), Second = H("d8b860"), Head = Head.PlumeHelm, Weapon = Weapon.BigSword, Shield = true, Accent = H("ffffff") };
        // Bulk comes on top of the 2.3 that Boss sets, making this one and the axe thrower broader
        // than the boss knight, who keeps a bulk of 1.
        yield return Boss("boss_guard") with { Main = H("4a3018"), Skin = H("b8805a"), Second = H("8a8a8a"), Head = Head.HornHelm, Weapon = Weapon.Maul, Bulk = 1.3f };
        yield return Boss("boss_axe_thrower") with { Main = H("6a2a1a"), Skin = tan, Second = H("d04020"), Hair = H("e07a2a"), Head = Head.Bandana, Weapon = Weapon.ThrowAxe, Bulk = 1.25f };

        // Creatures.
        yield return Beast("golem", Body.Golem) with { Scale = 1.5f, Main = H("8a8278"), Accent = H("6fd0ff") };
        yield return Beast("golem_l2", Body.Golem) with { Level = 2, Scale = 1.75f, Main = H("6f8296"), Accent = H("ff7a2a") };
        yield return Beast("poison_zombie", Body.Humanoid) with { Main = H("6a3a7a"), Skin = H("7fbf3f"), Hair = H("3a5a1a"), Head = Head.Hair, Weapon = Weapon.Claws, Accent = H("a0ff40") };
        // Overrides the default blow frame of 2, so the hit falls on the first attack frame with
        // no wind-up before it, and the second frame is the return. It has to agree with the
        // kind's catalogue entry, as does the mother's below.
        yield return Beast("crawler_minion", Body.Crawler) with { BlowFrame = 1, Scale = 0.7f, Main = H("7a9a2a"), Accent = H("ff3a2a") };
        yield return Beast("crawler_mother", Body.Crawler) with { BlowFrame = 1, Level = 2, Scale = 1.6f, Main = H("8a5a2a"), Accent = H("ffe04a") };
        // Four kinds share the blob body, and Variant 0 to 3 selects the form. The two "banter"
        // levels have different variants, so the upgrade changes the shape and not just size and
        // colour.
        yield return Beast("wave_minion", Body.Blob) with { Scale = 0.8f, Main = H("3a8ad8"), Accent = H("e0f8ff"), Variant = 0 };
        yield return Beast("wax_monster", Body.Blob) with { Scale = 1.6f, Main = H("f0e0b0"), Accent = H("ff9a2a"), Variant = 1 };
        yield return Beast("banter", Body.Blob) with { Scale = 1.1f, Main = H("d07a3a"), Accent = H("fff0d0"), Variant = 2 };
        yield return Beast("banter_l2", Body.Blob) with { Level = 2, Scale = 1.9f, Main = H("b0502a"), Accent = gold, Variant = 3 };
        yield return Beast("ghost", Body.Ghost) with { Main = H("d8e0ee"), Accent = H("2a2a4a") };
        yield return Beast("ghost_l2", Body.Ghost) with { Level = 2, Scale = 1.15f, Main = H("b8a8e8"), Accent = H("3a1a5a") };
        yield return Beast("ghost_l3", Body.Ghost) with { Level = 3, Scale = 1.3f, Main = H("7a5ac8"), Accent = H("ffe04a") };
        // Variant 1 sets this ghost apart from the three levelled ones, which keep variant 0 and
        // differ in size and colour.
        yield return Beast("ghost_frost", Body.Ghost) with { Main = H("9eebff"), Accent = H("1a4a8a"), Variant = 1 };
        yield return Beast("giant_poison_frog", Body.Frog) with { Scale = 1.9f, Main = H("7a3aaa"), Accent = H("9aff3a") };
        yield return Beast("angry_boulder", Body.Boulder) with { Main = H("8a7a6a"), Accent = H("ff3a1a") };
        // Built with Unit, so it counts as a soldier although it stands among the creatures. The
        // same goes for the unicorn below.
        yield return Unit("catapult", Body.Catapult) with { Scale = 1.3f, Main = H("8a5a2a"), Second = H("5a5a5a") };
        yield return Unit("unicorn", Body.Unicorn) with { Scale = 1.5f, Main = H("f8f8ff"), Accent = H("ff6adf"), Second = H("ffd84a") };

        foreach (var (n, lvl, col, belly) in new[] { ("dragon", 1, "c0392b", "f0b060"), ("dragon_l2", 2, "d8a818", "fff0a0"), ("dragon_l3", 3, "8fe0f0", "f0ffff"), ("dragon_l4", 4, "26262e", "8a2a2a") })
        {
            // Beast would make these monsters, so the role is set back to Soldier; "white_dragon"
            // below keeps the monster role. The fourth dragon reaches 1 + 3 × 0.14 = 1.42 and
            // alone has the red accent.
            yield return Beast(n, Body.Dragon) with { Role = KindRole.Soldier, Level = lvl, Scale = 1f + ((lvl - 1) * 0.14f), Main = H(col), Second = H(belly), Accent = H(lvl == 4 ? "ff3a1a" : "fff27a") };
        }

        yield return Beast("white_dragon", Body.Dragon) with { Scale = 1.3f, Main = H("eef4ff"), Second = H("b8d8ff"), Accent = H("3a8aff") };

        // Fish.
        yield return Res("fish", Body.Fish) with { Mobile = true, HasWaterLook = false, Main = H("8ab4d8") };
        // Fish are resources that move, hence Mobile is set by hand. They also switch off the look
        // for water circles, which is on by default. The three differ only in colour and Level,
        // not in size.
        yield return Res("gold_fish", Body.Fish) with { Mobile = true, HasWaterLook = false, Main = H("f0c020"), Level = 2 };
        yield return Res("diamond_fish", Body.Fish) with { Mobile = true, HasWaterLook = false, Main = H("7fe8ff"), Level = 3 };

        // Natural resources.
        yield return Res("tree", Body.Tree) with { Main = H("3f8a2a"), Variant = 0 };
        // Tree kinds are told apart by Variant as well as colour. The number picks the form, so
        // swapping two of them would put one tree's colours on another's shape.
        yield return Res("tree_dried", Body.Tree) with { Main = H("c8b890"), Variant = 1 };
        yield return Res("tree_strange", Body.Tree) with { Main = H("7a3a8a"), Variant = 2 };
        yield return Res("tree_autumn", Body.Tree) with { Main = H("e07a1a"), Variant = 3 };
        yield return Res("berry_bush", Body.Bush) with { Main = H("3f8a2a"), Accent = H("e02a3a") };
        // The bushes share one form and no variant; only the two colours separate them.
        yield return Res("blue_berrie_bush", Body.Bush) with { Main = H("2f7a4a"), Accent = H("3a5aff") };
        yield return Res("gold", Body.Gold) with { Main = gold };
        // Level 2 marks the richer deposit. Scale is not set, so it has the same base size as
        // plain gold.
        yield return Res("pure_gold", Body.Gold) with { Main = H("ffd21a"), Level = 2 };
        yield return Res("diamond", Body.Gems) with { Main = H("7fe8ff") };
        yield return Res("wood_rubble", Body.Rubble) with { Main = H("8a5a2a") };
        foreach (var (n, lvl) in new[] { ("farm", 1), ("farm_l2", 2), ("farm_l3", 3) })
        {
            yield return Res(n, Body.Crop) with { Level = lvl, Scale = 1f + ((lvl - 1) * 0.15f), Main = H("f08a1a"), Variant = 0 };
        }

        // Grows exactly like the farm above, 1, 1.15 and 1.3, but uses the second crop form and
        // sets its own accent.
        foreach (var (n, lvl) in new[] { ("farm_hal", 1), ("farm_hal_l2", 2), ("farm_hal_l3", 3) })
        {
            yield return Res(n, Body.Crop) with { Level = lvl, Scale = 1f + ((lvl - 1) * 0.15f), Main = H("d8601a"), Accent = H("c0ff4a"), Variant = 1 };
        }

        // Pick-ups and dummies.
        yield return Pick("training_dummy", Body.Dummy) with { Main = H("d8b45a"), Level = 1 };
        yield return Pick("better_dummy", Body.Dummy) with { Main = H("a0a0a8"), Level = 2 };
        // The three dummies have unrelated names, yet Level ranks them 1 to 3; only this last one
        // is also larger.
        yield return Pick("training_dummy_super", Body.Dummy) with { Main = H("e8c040"), Level = 3, Scale = 1.15f };
        yield return Pick("mystery_box", Body.Box) with { Main = H("9a6a3a"), Accent = gold };
        yield return Pick("extra_life", Body.ExtraLife) with { Main = H("8a5a2a"), Accent = H("ff3a5a") };
        yield return Pick("pink_mushroom", Body.Mushroom) with { Main = H("ff7fbf"), Variant = 0 };
        yield return Pick("blue_mushroom", Body.Mushroom) with { Main = H("4a7fff"), Variant = 1 };
        yield return Pick("red_mushroom", Body.Mushroom) with { Main = H("e03a3a"), Variant = 2 };
        yield return Pick("orange_mushroom", Body.Mushroom) with { Main = H("ff9a2a"), Variant = 3 };
        // The mushrooms share size and level, and each has its own variant number along with its
        // colour. A new one needs a number the body's drawing knows.
        yield return Pick("purple_mushroom", Body.Mushroom) with { Main = H("9a4aff"), Variant = 4 };

        // Buildings.
        foreach (var (n, lvl) in new[] { ("storehouse", 1), ("storehouse_l2", 2), ("storehouse_l3", 3) })
        {
            // The second colour changes with every level, while the main one stays brown until
            // level 3 turns it grey.
            yield return Bld(n, Body.Storehouse) with { Level = lvl, Scale = 1f + ((lvl - 1) * 0.1f), Main = H(lvl == 3 ? "a8a8a0" : "9b6b3b"), Second = H(lvl == 1 ? "b5452c" : lvl == 2 ? "d09a2a" : "3b5ab5") };
        }

        // The "true" gives these buildings attack frames. Colours stay fixed, so Level and the
        // scales 1, 1.1 and 1.2 are all that separate the three.
        foreach (var (n, lvl) in new[] { ("barracks", 1), ("barracks_l2", 2), ("barracks_l3", 3) })
        {
            yield return Bld(n, Body.Barracks, true) with { Level = lvl, Scale = 1f + ((lvl - 1) * 0.1f), Main = H("a8a090"), Second = H("3b6bb5"), Accent = H("d33f3f") };
        }

        foreach (var (n, lvl) in new[] { ("archery_range", 1), ("archery_range_l2", 2), ("archery_range_l3", 3) })
        {
            yield return Bld(n, Body.ArcheryRange, true) with { Level = lvl, Scale = 1f + ((lvl - 1) * 0.1f), Main = H("9b6b3b"), Second = H("4f7d2f"), Accent = H("e03a3a") };
        }

        foreach (var (n, lvl) in new[] { ("stable", 1), ("stable_l2", 2), ("stable_l3", 3) })
        {
            yield return Bld(n, Body.Stable, true) with { Level = lvl, Scale = 1f + ((lvl - 1) * 0.1f), Main = H("8a5a2a"), Second = H("c8a040"), Accent = H("e8d070") };
        }

        // Leaves out the attack argument, so banks, like storehouses, have no attack frames.
        foreach (var (n, lvl) in new[] { ("bank", 1), ("bank_l2", 2), ("bank_l3", 3) })
        {
            yield return Bld(n, Body.Bank) with { Level = lvl, Scale = 1f + ((lvl - 1) * 0.1f), Main = H("e8e0c8"), Second = H("3a6a4a"), Accent = gold };
        }

        // Despite the name this has the role Building and a body of its own, so code that looks
        // for KindRole.Tower does not find it. It attacks because of the "true". The wizard towers
        // below work the same way.
        foreach (var (n, lvl) in new[] { ("necro_tower", 1), ("necro_tower_l2", 2), ("necro_tower_l3", 3) })
        {
            yield return Bld(n, Body.NecroTower, true) with { Level = lvl, Scale = 1f + ((lvl - 1) * 0.12f), Main = H("4a3a5a"), Second = H("2a1a3a"), Accent = H("7cff4a") };
        }

        yield return Bld("wizard_tower", Body.WizardTower, true) with { Main = H("d0c8b8"), Second = H("3550a8"), Accent = H("8fd0ff") };
        yield return Bld("wizard_tower_l2", Body.WizardTower, true) with { Level = 2, Scale = 1.12f, Main = H("e0d8c8"), Second = H("5a3aa8"), Accent = H("fff07a") };
        yield return Bld("magic_university", Body.University, true) with { Scale = 1.2f, Main = H("e4dccc"), Second = H("3550a8"), Accent = H("ffe04a") };
        // Passive, with no attack argument, and grows by 0.12 a level to 1.24.
        foreach (var (n, lvl) in new[] { ("goblin_hole", 1), ("goblin_hole_l2", 2), ("goblin_hole_l3", 3) })
        {
            yield return Bld(n, Body.GoblinHole) with { Level = lvl, Scale = 1f + ((lvl - 1) * 0.12f), Main = H("7a6040"), Second = H("6a4a2a"), Accent = H("6fa83a") };
        }

        yield return Bld("sunken_ruins", Body.Ruins) with { Main = H("8aa0a0"), Second = H("4a8a7a"), Accent = H("7af0ff") };
        yield return Bld("sunken_ruins_l2", Body.Ruins) with { Level = 2, Scale = 1.15f, Main = H("a0b8c0"), Second = H("2a6a8a"), Accent = H("7af0ff") };
        yield return Bld("dragon_lair", Body.Lair) with { Main = H("7a5a4a"), Second = H("3a2a2a"), Accent = H("ff6a1a") };
        yield return Bld("dragon_lair_l2", Body.Lair) with { Level = 2, Scale = 1.15f, Main = H("5a4a5a"), Second = H("1a1a2a"), Accent = H("8fe0f0") };
        yield return Bld("void_canal", Body.Portal) with { Main = H("4a2a6a"), Second = H("1a0a2a"), Accent = H("c04aff") };
        yield return Bld("altar_of_experience", Body.Altar) with { Main = H("9aa0b0"), Accent = H("6ab0ff") };
        // Shares the altar body with the one above; Variant 1 and the gold accent mark it. Neither
        // altar sets Second, so both keep the default grey.
        yield return Bld("altar_of_gold", Body.Altar) with { Main = H("b0a080"), Accent = gold, Variant = 1 };
        yield return Bld("camp", Body.Camp) with { Main = H("c8a870"), Second = H("8a3a2a"), Accent = H("ff9a2a") };
        yield return Bld("life_control", Body.Totem) with { Main = H("8a6a4a"), Accent = H("ff3a5a") };

        yield return Twr("tower") with { Main = H("9a9a98"), Second = H("3b6bb5"), Accent = H("f2f2f2"), Variant = 0 };
        // From here on Variant must match the tower's element, as the body is the same for all
        // five. None sets Level or Scale, so they share one base size.
        yield return Twr("poison_tower") with { Main = H("7a8a6a"), Second = H("3a6a2a"), Accent = H("8aff3a"), Variant = 1 };
        yield return Twr("fire_tower") with { Main = H("8a6a5a"), Second = H("8a2a1a"), Accent = H("ff8a1a"), Variant = 2 };
        yield return Twr("frost_tower") with { Main = H("a0b8c8"), Second = H("3a6a9a"), Accent = H("9eebff"), Variant = 3 };
        yield return Twr("wax_tower") with { Main = H("f0e0b0"), Second = H("d8c090"), Accent = H("ffb02a"), Variant = 4 };

        // No helper exists for walls, so the role is passed directly. Scale stays at 1 for all
        // three levels, which keeps upgraded pieces the same base size as older ones beside them.
        // Walls have no attack frames and no water look, but still count as buildings through
        // IsBuilding.
        yield return new KindLook("wall", KindRole.Wall, Body.Wall) { Main = H("9b6b3b"), Variant = 0, HasWaterLook = false };
        yield return new KindLook("wall_l2", KindRole.Wall, Body.Wall) { Level = 2, Main = H("9a9a98"), Variant = 1, HasWaterLook = false };
        // Variant runs one behind Level, here 2 against 3. Only this level names a second colour;
        // the two below keep the default.
        yield return new KindLook("wall_l3", KindRole.Wall, Body.Wall) { Level = 3, Main = H("e8e4dc"), Second = H("3b6bb5"), Variant = 2, HasWaterLook = false };
    }
}
