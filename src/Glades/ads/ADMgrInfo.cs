namespace Glades.Ads;

/// <summary>An entry of the advert manager's registry.</summary>
public sealed class ADMgrInfo(IADManager adMgr)
{
    public readonly IADManager _adMgr = adMgr;
}
