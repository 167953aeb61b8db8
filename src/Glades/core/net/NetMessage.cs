namespace Glades.Core;

/// <summary>
/// One call with its arguments. Which fields a call uses: ready to start (netId, raceId); new
/// settings (netId, settings, raceIds); the three confirmations (netId, confirmingNetId); ready
/// (netId, turnId, order, checkSums); checksum mismatch (netId, turnId).
/// </summary>
public sealed record NetMessage(NetCall Call, int ObjectNetId)
{
    /// <summary>The first argument of every call: the network id the call is about.</summary>
    public int netId;
    public int raceId;
    public int confirmingNetId;
    public int turnId;
    public GameSettings? settings;
    public int[] raceIds = [];
    public Order? order;
    public CheckSum[] checkSums = [];

    public int MessageType => NetCalls.IsCommand(Call) ? NetCalls.CommandType : NetCalls.RemoteCallType;
}
