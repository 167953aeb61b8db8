/*
 * Turns a group number into a fresh, ordered list of card entries. A switch picks the group's
 * fixed actions, and two helpers add buyable kinds and technologies in the content's UI order, so
 * the order of calls in a case is the order on the card. Per-player lists are read by id through
 * one bounds-checked lookup. Nothing is cached, so a list reflects the player's state only at the
 * moment of the call.
 */
using Glades.Content;
using Glades.Core;
using Glades.Things;

namespace Glades.Interface.Card;

/// <summary>
/// Which buttons a group of the card holds, in order: group 0 the race's recruit list, groups 1 to 7
/// the cards of buildings and of the storehouse. Reads only the local player's locks, counts and
/// technologies, so a test can ask for a card without building it.
/// </summary>
public static class ButtonGroups
{
    public const int Basic = 0;
    public const int Storehouse = 7;
    /// <summary>
    /// An index into the per-kind count lists, not a group number, although group 2 exists as well.
    /// </summary>
    public const int StorehouseKind = 2;

    /// <summary>Owning one thing of a listed kind adds that group's kinds to the storehouse card.</summary>
    private static readonly (int Group, int[] Kinds)[] SpecialCards = [(2, [45, 151]), (3, [36]), (4, [68]), (5, [72])];

    /// <summary>
    /// Only group 6 looks at owningThing, which may be null; a group number outside 0 to 7 gives an
    /// empty list.
    /// </summary>
    public static List<CardEntry> Entries(int groupId, Thing? owningThing, Player player, ManageContent content)
    {
        var entries = new List<CardEntry>();
        switch (groupId)
        {
            case Basic:
                foreach (var kind in player.race?.reqruitList ?? [])
                {
                    if (!IsLocked(player, kind) && kind.name != ThingType.EmptySlotName)
                    {
                        entries.Add(CardEntry.Buy(kind));
                    }
                }

                // Tests the created-ever count, whereas the special cards below test thingsOfType,
                // so this entry does not depend on the latter count.
                if (At(player.thingsOfTypeCreatedEver, StorehouseKind) >= 1)
                {
                    entries.Add(CardEntry.Action(ActionTypes.MoreOptions));
                }

                break;
            case 1:
                entries.Add(CardEntry.Action(ActionTypes.Back));
                entries.Add(CardEntry.Action(ActionTypes.Unload));
                entries.Add(CardEntry.Action(ActionTypes.SelectCargo));
                break;
            case 2:
            case 3:
                entries.Add(CardEntry.Action(ActionTypes.Back));
                AddBuildable(entries, groupId, player, content);
                break;
            case 4:
            case 5:
                entries.Add(CardEntry.Action(ActionTypes.Back));
                AddBuildable(entries, groupId, player, content);
                entries.Add(CardEntry.Action(ActionTypes.Deconstruct));
                break;
            case 6:
                entries.Add(CardEntry.Action(ActionTypes.Back));
                entries.Add(CardEntry.Action(ActionTypes.Repair));
                // Without an owning thing, or at a kind with no next level, the card keeps Repair
                // and Deconstruct and only loses Upgrade.
                if (owningThing?.thingType?.nextLevelThingType != null)
                {
                    entries.Add(CardEntry.Action(ActionTypes.Upgrade));
                }

                entries.Add(CardEntry.Action(ActionTypes.Deconstruct));
                break;
            case Storehouse:
                entries.Add(CardEntry.Action(ActionTypes.Back));
                AddBuildable(entries, Storehouse, player, content);
                AddResearch(entries, player, content);
                foreach (var (group, kinds) in SpecialCards)
                {
                    // One match is enough and the group is added once: counts of 1 for both 45 and
                    // 151 still add group 2 a single time.
                    if (Array.Exists(kinds, k => At(player.thingsOfType, k) >= 1))
                    {
                        AddBuildable(entries, group, player, content);
                    }
                }

                break;
        }

        return entries;
    }

    private static void AddBuildable(List<CardEntry> entries, int group, Player player, ManageContent content)
    {
        foreach (var kind in content.thingTypesInUiOrder)
        {
            if (kind.isBuildable == 1 && kind.inButtonGroups.Contains(group) && !IsLocked(player, kind))
            {
                entries.Add(CardEntry.Buy(kind));
            }
        }
    }

    private static void AddResearch(List<CardEntry> entries, Player player, ManageContent content)
    {
        foreach (var tech in content.techTypesInUiOrder)
        {
            // A technology stays listed while its researched value is zero or below; a positive
            // value removes it.
            if (At(player.techTypeIsLocked, tech.id) == 0 && tech.inButtonGroups.Contains(Storehouse) && At(player.techTypeIsResearched, tech.id) <= 0)
            {
                entries.Add(CardEntry.Action(ActionTypes.Research, tech.id));
            }
        }
    }

    private static bool IsLocked(Player player, ThingType kind) => At(player.thingTypeIsLocked, kind.id) != 0;

    /// <summary>
    /// An id outside the list reads as 0, so id 5 in a list of three counts as unlocked, unowned
    /// and unresearched.
    /// </summary>
    private static int At(List<int> list, int index) => index >= 0 && index < list.Count ? list[index] : 0;
}
