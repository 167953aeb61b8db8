namespace Glades.Ads.Bridge.Simulated;

/// <summary>Every bridge class that the desktop's Android side answers, one simulated network each.</summary>
public static class SimulatedBridges
{
    public static IReadOnlyList<SimulatedBridgeTable> All { get; } =
    [
        XiaoMiADBridgeSimulation.Table,
        CSJAdBridgeSimulation.Table,
        GDTADBridgeSimulation.Table,
        LGSdkBridgeSimulation.Table,
        IronSourceAdBridgeSimulation.Table,
        MetaAdBridgeSimulation.Table,
        AdUnionBridgeSimulation.Table,
        AudienceNetworkSimulation.Table,
    ];
}
