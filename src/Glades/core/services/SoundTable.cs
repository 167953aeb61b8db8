/*
 * Holds the game's sounds in public fields and finds them by name or by number. List and Single
 * match a field's exact name, letter case included, while DeathVoice, LaunchSound and
 * GetSoundListFromAmbientSoundType turn a number into one of the same lists. The lookups read the
 * fields at the moment of the call and return the list itself, not a copy, so a replaced or
 * changed list shows at once. The allSounds list is separate: a sound put in another field is not
 * added to it here.
 */
namespace Glades.Core;

/// <summary>
/// The game's sounds by the names the rest of the game uses. Single sounds are none until the
/// import; lists start empty and become none when their folder holds no clip.
/// </summary>
public sealed class SoundTable
{
    /// <summary>
    /// Single gives null both for a sound that is not loaded and for a name it does not know, so a
    /// null result does not tell which. Its keys come from nameof: renaming a field changes the
    /// text that callers must pass.
    /// </summary>
    public Sound? circleGetSound;
    public Sound? levelWinSound;
    public Sound? levelLostSound;
    public Sound? createSound;
    public Sound? moverSound;
    public Sound? clickSound;
    public Sound? selectSound;
    public Sound? movingHereSound;
    public Sound? levelUpSound;
    public Sound? textBubbleSound;
    public Sound? confirmOrderSound;
    public Sound? underAttack;
    public Sound? techResearched;
    public Sound? mainTheme;
    /// <summary>
    /// A further single sound needs its own arm in Single as well as a field, or asking for it by
    /// name gives null.
    /// </summary>
    public Sound? doorSlide;

    /// <summary>
    /// Users of a list must handle two silent states: empty (Count 0) before an import, and null
    /// when the folder held no clip. Looping over the null one would throw.
    /// </summary>
    public List<Sound>? hitSounds = [];
    public List<Sound>? fleshHitFlesh = [];
    /// <summary>
    /// The order of the two materials matters in a lookup by name: fleshHitMetal and metalHitFlesh
    /// are separate lists, and List does not try the swapped pair when one is empty or null.
    /// </summary>
    public List<Sound>? fleshHitMetal = [];
    public List<Sound>? woodHitFlesh = [];
    public List<Sound>? metalHitFlesh = [];
    public List<Sound>? metalHitWood = [];
    public List<Sound>? metalHitMetal = [];
    public List<Sound>? arrowHitSounds = [];
    /// <summary>
    /// The fallback of LaunchSound: type 0 and type 9 both end here, so an unknown type yields null
    /// only when this field is null.
    /// </summary>
    public List<Sound>? arrowFlySounds = [];
    public List<Sound>? bushHarvestSounds = [];
    public List<Sound>? farmSounds = [];
    public List<Sound>? chopSounds = [];
    public List<Sound>? mineSounds = [];
    /// <summary>
    /// Serves two lookups: List by its name and DeathVoice for sound set 5. Changing its clips
    /// therefore changes that death voice too.
    /// </summary>
    public List<Sound>? explosionSounds = [];
    /// <summary>
    /// LaunchSound(1) returns this list as it stands. When it is empty or null there is no second
    /// try with arrowFlySounds.
    /// </summary>
    public List<Sound>? magicLaunch = [];
    public List<Sound>? magicLaunchNecro = [];
    public List<Sound>? magicLaunchWizard = [];
    public List<Sound>? magicLaunchDragon = [];
    public List<Sound>? magicLaunchFrenzyMage = [];
    public List<Sound>? magicLaunchFrog = [];
    public List<Sound>? magicLaunchHealer = [];
    /// <summary>
    /// The last numbered launch list, type 8. A new type needs an arm in LaunchSound, or it sounds
    /// like an arrow, and another in List to be found by name.
    /// </summary>
    public List<Sound>? magicLaunchDruid = [];
    public List<Sound>? magicHitFreeze = [];
    public List<Sound>? magicHitBurn = [];
    public List<Sound>? magicHitPoison = [];
    /// <summary>
    /// DeathVoice numbers do not follow the order of these fields: this one is set 6, while
    /// deathHuman is set 0.
    /// </summary>
    public List<Sound>? deathFrogMan = [];
    public List<Sound>? deathGenericMonster = [];
    public List<Sound>? deathGoblin = [];
    public List<Sound>? deathHuman = [];
    public List<Sound>? deathMermaid = [];
    /// <summary>
    /// No DeathVoice number leads to this list or to deathSplorchSmall; they are reached through
    /// List or the field itself.
    /// </summary>
    public List<Sound>? deathSplorchLarge = [];
    public List<Sound>? deathSplorchSmall = [];
    public List<Sound>? deathUndead = [];
    public List<Sound>? heal = [];
    /// <summary>
    /// An ambient type outside 0 to 3, such as 4, gives null and not this list.
    /// </summary>
    public List<Sound>? ambientForest = [];
    public List<Sound>? ambientDesert = [];
    public List<Sound>? ambientLake = [];
    public List<Sound>? ambientSnow = [];
    public List<Sound>? cash = [];
    /// <summary>
    /// List finds this one by name, but not musicFirstSongOptions, which has no arm there and must
    /// be read from its field.
    /// </summary>
    public List<Sound>? music = [];

    /// <summary>The songs that may open a match.</summary>
    public List<Sound> musicFirstSongOptions = [];

    /// <summary>Every loaded sound, for the reset.</summary>
    public List<Sound> allSounds = [];

    /// <summary>The list of a terrain's ambience: 0 forest, 1 desert, 2 lake, 3 snow; none otherwise.</summary>
    public List<Sound>? GetSoundListFromAmbientSoundType(int ambientSoundType) => ambientSoundType switch
    {
        0 => ambientForest,
        1 => ambientDesert,
        2 => ambientLake,
        3 => ambientSnow,
        _ => null,
    };

    /// <summary>The death voice of a kind's sound set (0 human to 6 frog man); none for any other value.</summary>
    public List<Sound>? DeathVoice(int soundSet) => soundSet switch
    {
        0 => deathHuman,
        1 => deathGenericMonster,
        2 => deathGoblin,
        3 => deathMermaid,
        4 => deathUndead,
        5 => explosionSounds,
        6 => deathFrogMan,
        _ => null,
    };

    /// <summary>The launch sound of a ranged weapon type (1 magic to 8 druid); arrows for any other value.</summary>
    public List<Sound>? LaunchSound(int rangedWeaponType) => rangedWeaponType switch
    {
        1 => magicLaunch,
        2 => magicLaunchNecro,
        3 => magicLaunchWizard,
        4 => magicLaunchDragon,
        5 => magicLaunchFrenzyMage,
        6 => magicLaunchFrog,
        7 => magicLaunchHealer,
        8 => magicLaunchDruid,
        _ => arrowFlySounds,
    };

    /// <summary>A list by its field name (a kind's harvest list, a death's list); none for an unknown name.</summary>
    public List<Sound>? List(string? name) => name switch
    {
        nameof(hitSounds) => hitSounds,
        nameof(fleshHitFlesh) => fleshHitFlesh,
        nameof(fleshHitMetal) => fleshHitMetal,
        nameof(woodHitFlesh) => woodHitFlesh,
        nameof(metalHitFlesh) => metalHitFlesh,
        nameof(metalHitWood) => metalHitWood,
        nameof(metalHitMetal) => metalHitMetal,
        nameof(arrowHitSounds) => arrowHitSounds,
        nameof(arrowFlySounds) => arrowFlySounds,
        nameof(bushHarvestSounds) => bushHarvestSounds,
        nameof(farmSounds) => farmSounds,
        nameof(chopSounds) => chopSounds,
        nameof(mineSounds) => mineSounds,
        nameof(explosionSounds) => explosionSounds,
        nameof(magicLaunch) => magicLaunch,
        nameof(magicLaunchNecro) => magicLaunchNecro,
        nameof(magicLaunchWizard) => magicLaunchWizard,
        nameof(magicLaunchDragon) => magicLaunchDragon,
        nameof(magicLaunchFrenzyMage) => magicLaunchFrenzyMage,
        nameof(magicLaunchFrog) => magicLaunchFrog,
        nameof(magicLaunchHealer) => magicLaunchHealer,
        nameof(magicLaunchDruid) => magicLaunchDruid,
        nameof(magicHitFreeze) => magicHitFreeze,
        nameof(magicHitBurn) => magicHitBurn,
        nameof(magicHitPoison) => magicHitPoison,
        nameof(deathFrogMan) => deathFrogMan,
        nameof(deathGenericMonster) => deathGenericMonster,
        nameof(deathGoblin) => deathGoblin,
        nameof(deathHuman) => deathHuman,
        nameof(deathMermaid) => deathMermaid,
        nameof(deathSplorchLarge) => deathSplorchLarge,
        nameof(deathSplorchSmall) => deathSplorchSmall,
        nameof(deathUndead) => deathUndead,
        nameof(heal) => heal,
        nameof(ambientForest) => ambientForest,
        nameof(ambientDesert) => ambientDesert,
        nameof(ambientLake) => ambientLake,
        nameof(ambientSnow) => ambientSnow,
        nameof(cash) => cash,
        nameof(music) => music,
        _ => null,
    };

    /// <summary>A single sound by its field name; none for an unknown name.</summary>
    public Sound? Single(string? name) => name switch
    {
        nameof(circleGetSound) => circleGetSound,
        nameof(levelWinSound) => levelWinSound,
        nameof(levelLostSound) => levelLostSound,
        nameof(createSound) => createSound,
        nameof(moverSound) => moverSound,
        nameof(clickSound) => clickSound,
        nameof(selectSound) => selectSound,
        nameof(movingHereSound) => movingHereSound,
        nameof(levelUpSound) => levelUpSound,
        nameof(textBubbleSound) => textBubbleSound,
        nameof(confirmOrderSound) => confirmOrderSound,
        nameof(underAttack) => underAttack,
        nameof(techResearched) => techResearched,
        nameof(mainTheme) => mainTheme,
        nameof(doorSlide) => doorSlide,
        _ => null,
    };
}
