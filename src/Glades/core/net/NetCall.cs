namespace Glades.Core;

/// <summary>
/// The calls two machines exchange. A command goes from the client to the host; a remote call
/// goes from the host to every machine, the host's own included. Each identifier is the 32-bit
/// text hash (h × 31 + c, wrapping) of "PlayerNet:Cmd:" or "PlayerNet:Rpc:" and the call's name.
/// </summary>
public enum NetCall : uint
{
    CmdSetPlayerReadyToStart = 0x68E96E4B,
    RpcSetPlayerReadyToStart = 0x4B692C35,
    CmdSendNewSettings = 0xB6D9D97F,
    RpcSendNewSettings = 0x6BD0CEE9,
    CmdSendReadyToStartConfirmation = 0xB9FE13BD,
    CmdSendNewSettingsConfirmation = 0x23C67354,
    CmdSetPlayerReady = 0xE951B8BC,
    RpcSetPlayerReady = 0x94516E12,
    CmdSendConfirmation = 0x3485D019,

    /// <summary>A machine that found the checksums differ tells the other, which then stops too.</summary>
    CmdReportCheckSumMismatch = 0x571BC7A1,
    RpcReportCheckSumMismatch = 0xC493C6F7,
}

public static class NetCalls
{
    /// <summary>Message type of a command (client to host).</summary>
    public const int CommandType = 5;

    /// <summary>Message type of a remote call (host to every machine).</summary>
    public const int RemoteCallType = 2;

    /// <summary>The identifier of a call: the text hash of "PlayerNet:" + kind + ":" + name.</summary>
    public static uint Identifier(string kind, string name)
    {
        uint h = 0;
        foreach (var c in "PlayerNet:" + kind + ":" + name)
        {
            h = unchecked((h * 31) + c);
        }

        return h;
    }

    /// <summary>True for the calls a client sends to the host.</summary>
    public static bool IsCommand(NetCall call) => call switch
    {
        NetCall.CmdSetPlayerReadyToStart or NetCall.CmdSendNewSettings or NetCall.CmdSendReadyToStartConfirmation
            or NetCall.CmdSendNewSettingsConfirmation or NetCall.CmdSetPlayerReady or NetCall.CmdSendConfirmation
            or NetCall.CmdReportCheckSumMismatch => true,
        _ => false,
    };

    public static bool IsKnown(uint id) => Enum.IsDefined((NetCall)id);
}
