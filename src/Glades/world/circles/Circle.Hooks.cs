namespace Glades.World;

/// <summary>What a capture announces to the local player: the capture sound and a claim shouted by one of its things here.</summary>
public sealed partial class Circle
{
    /// <summary>The capture sound, then the first living thing of the new owner here that is not a building shouts the claim.</summary>
    private void AnnounceCaptureToLocalPlayer()
    {
        var sound = general.services.manageSound;
        sound.PlaySoundInWorld(sound.table.circleGetSound, currentPos, 1f, 0);
        for (var i = 0; i < things.Count; i++)
        {
            var tthing = things[i];
            if (ReferenceEquals(tthing.player, owner) && tthing.hasBeenDestroyed <= 0 && tthing.thingType is { isBuilding: <= 0 })
            {
                tthing.ScreamPowerToName();
                return;
            }
        }
    }
}
