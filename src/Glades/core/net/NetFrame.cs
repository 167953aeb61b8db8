/*
 * Turns a NetMessage into the bytes sent between machines and back, keeping no state between
 * calls. Encode writes the header and arguments through a NetWriter and fills in the length last;
 * Decode checks the header, then takes the arguments through a NetReader. The two switches mirror
 * each other: a field added, dropped or moved in one needs the same change in the other, because
 * the bytes carry no field names.
 */
namespace Glades.Core;

/// <summary>
/// The bytes of one message: the payload length (bytes after the first four) and the message type,
/// both 16-bit little-endian, then the call identifier and the object's network id packed, then the
/// call's arguments in order.
/// </summary>
public static class NetFrame
{
    /// <summary>The longest payload the 16-bit length can state.</summary>
    public const int MaxPayload = ushort.MaxValue;

    /// <summary>The longest whole message: the four header bytes and the longest payload.</summary>
    public const int MaxMessageBytes = MaxPayload + 4;

    public static byte[] Encode(NetMessage message)
    {
        var writer = new NetWriter();
        // Packed values vary in size, so the length is not known yet; the zero holds its two bytes
        // until PatchUInt16 fills them.
        writer.WriteUInt16(0);
        writer.WriteUInt16(message.MessageType);
        // Each identifier in NetCall is above 16777215, so it takes five bytes here: the marker
        // 251 and four value bytes.
        writer.WritePacked((uint)message.Call);
        writer.WriteInt(message.ObjectNetId);
        switch (message.Call)
        {
            case NetCall.CmdSetPlayerReadyToStart:
            case NetCall.RpcSetPlayerReadyToStart:
                writer.WriteInt(message.netId);
                writer.WriteInt(message.raceId);
                break;
            case NetCall.CmdSendNewSettings:
            case NetCall.RpcSendNewSettings:
                writer.WriteInt(message.netId);
                writer.WriteSettings(message.settings ?? throw new ArgumentException("new settings without settings", nameof(message)));
                writer.WriteIntArray(message.raceIds);
                break;
            case NetCall.CmdSendReadyToStartConfirmation:
            case NetCall.CmdSendNewSettingsConfirmation:
            case NetCall.CmdSendConfirmation:
                writer.WriteInt(message.netId);
                writer.WriteInt(message.confirmingNetId);
                break;
            case NetCall.CmdSetPlayerReady:
            case NetCall.RpcSetPlayerReady:
                writer.WriteInt(message.netId);
                writer.WriteInt(message.turnId);
                writer.WriteOrder(message.order ?? throw new ArgumentException("ready message without an order", nameof(message)));
                writer.WriteCheckSums(message.checkSums);
                break;
            case NetCall.CmdReportCheckSumMismatch:
            case NetCall.RpcReportCheckSumMismatch:
                writer.WriteInt(message.netId);
                writer.WriteInt(message.turnId);
                break;
            default:
                throw new ArgumentException("unknown call " + message.Call, nameof(message));
        }

        // A CmdSendConfirmation with object id 1, netId 1 and confirmingNetId 2 has 5 + 1 + 1 + 1
        // = 8 payload bytes, 12 in all.
        var payload = writer.Length - 4;
        // PatchUInt16 keeps just the low 16 bits, so without this test a payload of 65536 would be
        // stated as 0.
        if (payload > MaxPayload)
        {
            throw new ArgumentException("message of " + payload + " bytes is too long", nameof(message));
        }

        writer.PatchUInt16(0, payload);
        return writer.ToArray();
    }

    /// <summary>Reads one whole message; anything malformed, unknown, too short or too long throws <see cref="NetMessageException"/>.</summary>
    public static NetMessage Decode(byte[] data)
    {
        var header = new NetReader(data);
        var payload = header.ReadUInt16();
        var type = header.ReadUInt16();
        // The lengths must match exactly, so data has to hold one whole message: a cut one, or two
        // joined together, is refused.
        if (payload != data.Length - 4)
        {
            throw new NetMessageException("length field says " + payload + " bytes, the message has " + (data.Length - 4));
        }

        var reader = new NetReader(data, 4, data.Length);
        var id = reader.ReadPacked();
        if (!NetCalls.IsKnown(id))
        {
            throw new NetMessageException("unknown call 0x" + id.ToString("X8", System.Globalization.CultureInfo.InvariantCulture));
        }

        var call = (NetCall)id;
        var message = new NetMessage(call, reader.ReadInt());
        // MessageType follows from the call, 5 for commands and 2 for remote calls, so the type on
        // the wire is checked but not stored.
        if (type != message.MessageType)
        {
            throw new NetMessageException("call " + call + " with message type " + type);
        }

        message.netId = reader.ReadInt();
        switch (call)
        {
            case NetCall.CmdSetPlayerReadyToStart:
            case NetCall.RpcSetPlayerReadyToStart:
                message.raceId = reader.ReadInt();
                break;
            case NetCall.CmdSendNewSettings:
            case NetCall.RpcSendNewSettings:
                message.settings = reader.ReadSettings();
                message.raceIds = reader.ReadIntArray();
                break;
            case NetCall.CmdSendReadyToStartConfirmation:
            case NetCall.CmdSendNewSettingsConfirmation:
            case NetCall.CmdSendConfirmation:
                message.confirmingNetId = reader.ReadInt();
                break;
            case NetCall.CmdSetPlayerReady:
            case NetCall.RpcSetPlayerReady:
                message.turnId = reader.ReadInt();
                message.order = reader.ReadOrder();
                message.checkSums = reader.ReadCheckSums();
                break;
            // IsKnown has already refused undefined identifiers, so just the two mismatch calls
            // get here. A new NetCall member without its own case would also be read as a single
            // turnId, while Encode would throw for it.
            default:
                message.turnId = reader.ReadInt();
                break;
        }

        if (reader.Remaining != 0)
        {
            throw new NetMessageException(reader.Remaining + " bytes after the arguments of " + call);
        }

        return message;
    }
}
