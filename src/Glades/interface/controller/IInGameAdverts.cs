namespace Glades.Interface;

/// <summary>The advert scheduler as the interface controller sees it: whether a match has started, the period, the ad points.</summary>
public interface IInGameAdverts
{
    /// <summary>A match has been started in this launch; the periodic advert runs from then on.</summary>
    bool IsStartGame { get; }

    /// <summary>Seconds between periodic in-match adverts.</summary>
    int GameDSJ { get; }

    /// <summary>Asks for the advert of a numbered ad point.</summary>
    void ShowAdPoint(int point);
}
