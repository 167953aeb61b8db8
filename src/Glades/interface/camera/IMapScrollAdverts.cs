namespace Glades.Interface.Camera;

/// <summary>The advert scheduler as the map-scroll buttons see it: an advert at their ad point, then a cool-down.</summary>
public interface IMapScrollAdverts
{
    /// <summary>True while the cool-down after the last map-scroll advert runs.</summary>
    bool IsCoolingDown { get; }

    /// <summary>Asks for an advert at a numbered ad point.</summary>
    void ShowAdvert(int adPoint);

    void StartCoolDown();
}

/// <summary>No advert scheduler: the buttons only pan.</summary>
public sealed class NoMapScrollAdverts : IMapScrollAdverts
{
    public bool IsCoolingDown => true;

    public void ShowAdvert(int adPoint)
    {
    }

    public void StartCoolDown()
    {
    }
}
