using System.Text.Json;
using Glades.Platform;

namespace Glades.Ads;

/// <summary>The configuration pass: adapters made, configured, started and registered from the document's sections.</summary>
public sealed partial class ADMgr
{
    /// <summary>The codes <see cref="InitSDKByType"/> accepts, with the class whose singleton each starts.</summary>
    private static readonly (int Code, string ClassName)[] TypeClasses =
    [
        (201, "LGRewardADMgr"), (202, "LGFullscreenADMgr"),
        (401, "CSJRewardADMgr"), (402, "CSJFullscreenADMgr"), (403, "CSJBannerADMgr"), (404, "CSJInterstitialADMgr"), (405, "CSJNewInterstitialADMgr"),
        (501, "ADUnionInterstitialADMgr"), (502, "ADUnionVideoADMgr"), (503, "ADUnionBannerADMgr"),
        (701, "GDTRewardADMgr"), (702, "GDTInterADMgr"), (703, "GDTBannerADMgr"),
        (803, "MetaAdBannerMgr"),
        (1101, "XMBannerADMgr"), (1102, "XMInterstitialADMgr"), (1103, "XMVideoADMgr"), (1104, "XMNativeADMgr"),
        (1105, "XMNativeADMgr1"), (1106, "XMNativeADMgr2"), (1107, "XMNativeADMgr3"), (1108, "XMNativeADMgr4"), (1109, "XMNativeADMgr5"),
        (1110, "XMKaiPingADMgr"), (1111, "XMHalfFullMrg"),
        (1112, "XMVideoADMgr1"), (1113, "XMVideoADMgr2"), (1114, "XMVideoADMgr3"), (1115, "XMVideoADMgr4"), (1116, "XMVideoADMgr5"), (1117, "XMVideoADMgr6"),
        (1118, "XMInterstitialADMgr1"), (1119, "XMInterstitialADMgr2"), (1120, "XMInterstitialADMgr3"),
    ];

    /// <summary>Runs the configuration pass unless one has completed in this process.</summary>
    public void InitSDK(string? jsonConfig)
    {
        if (!mHasInitSDK && InitSDKByJsonConfig(jsonConfig))
        {
            mHasInitSDK = true;
        }
    }

    /// <summary>
    /// Visits the document's top-level members in text order; each that names an adapter class makes
    /// that adapter, applies its "SetAPPKEY" and "SetPOSID", starts it and registers it. A bad section
    /// stops the pass: what was registered before stays, nothing after it is visited, and false is returned.
    /// </summary>
    public bool InitSDKByJsonConfig(string? jsonConfig)
    {
        if (string.IsNullOrEmpty(jsonConfig))
        {
            return false;
        }

        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(jsonConfig);
        }
        catch (JsonException e)
        {
            Log.Error("Advert configuration is not JSON; no adapter is made: " + e.Message);
            return false;
        }

        using (document)
        {
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                Log.Error("Advert configuration is not a JSON object; no adapter is made");
                return false;
            }

            foreach (var member in document.RootElement.EnumerateObject())
            {
                if (!ApplySection(member))
                {
                    return false;
                }
            }
        }

        return true;
    }

    /// <summary>Starts the class singleton of the adapter for one code and registers it under that code.</summary>
    public void InitSDKByType(int sdkType)
    {
        var index = Array.FindIndex(TypeClasses, t => t.Code == sdkType);
        if (index < 0)
        {
            Log.Info("other ad sdk");
            return;
        }

        var adapter = ADAdapterTable.Singleton(TypeClasses[index].ClassName);
        if (adapter == null)
        {
            Log.Error("No adapter class " + TypeClasses[index].ClassName + " for code " + sdkType);
            return;
        }

        adapter.InitSDK();
        mAdMgrDic[(EADSDKType)sdkType] = new ADMgrInfo(adapter);
    }

    /// <summary>One member of the document; false when it ends the pass.</summary>
    private bool ApplySection(JsonProperty member)
    {
        if (!ADAdapterTable.IsAdapterClass(member.Name))
        {
            return true;
        }

        var obj = Scene.CreateObject(member.Name);
        IADManager? adapter;
        try
        {
            adapter = ADAdapterTable.Attach(member.Name, obj);
        }
        catch (Exception e)
        {
            Log.Error("Advert adapter " + member.Name + " could not be made: " + e.Message);
            obj.DestroyImmediately();
            return true;
        }

        if (adapter == null)
        {
            obj.DestroyImmediately();
            return true;
        }

        if (member.Value.ValueKind != JsonValueKind.Object)
        {
            Log.Error("Advert configuration section " + member.Name + " is not an object; the adapter pass stops there");
            return false;
        }

        try
        {
            foreach (var setting in member.Value.EnumerateObject())
            {
                if (setting.Name == "SetAPPKEY")
                {
                    adapter.SetAPPKEY(AsText(setting.Value));
                }
                else if (setting.Name == "SetPOSID")
                {
                    adapter.SetPOSID(AsText(setting.Value));
                }
            }

            adapter.InitSDK();
        }
        catch (Exception e)
        {
            Log.Error("Advert adapter " + member.Name + " refused its configuration; the adapter pass stops there: " + e.Message);
            return false;
        }

        mAdMgrDic[adapter.SDKType] = new ADMgrInfo(adapter);
        mAllADType.Add((int)adapter.SDKType);
        return true;
    }

    private static string AsText(JsonElement value) => value.ValueKind switch
    {
        JsonValueKind.String => value.GetString() ?? "",
        JsonValueKind.Null => "",
        _ => value.GetRawText(),
    };
}
