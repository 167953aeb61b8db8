namespace Glades.Ads;

/// <summary>The free-resource buttons' flags: each is set while its button's countdown runs or its claim is on offer.</summary>
public sealed partial class RunForever
{
    public bool IsFoodOK;
    public bool IsTreeOK;
    public bool IsGoldOK;
}
