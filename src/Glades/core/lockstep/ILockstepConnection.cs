namespace Glades.Core;

/// <summary>
/// How a turn's orders reach the match: the turn gate asks it whether the next turn may open, and
/// after the turn opened it hands the local player's orders over. A loopback connection serves
/// single-player; a network connection sends them to the peer, whose relayed orders come back
/// through <see cref="General.AcceptOrder"/>.
/// </summary>
public interface ILockstepConnection
{
    /// <summary>True when every peer has confirmed the current turn, so the next may open.</summary>
    bool MayOpenNextTurn(General general);

    /// <summary>Called right after a turn opened: clears the peers' confirmations.</summary>
    void TurnOpened(General general);

    /// <summary>Hands the local player's queued orders over for a later turn.</summary>
    void HandOverLocalOrders(General general);

    /// <summary>Called once per frame before the frame's steps, also before a match runs: takes in what the peers sent.</summary>
    void Frame(General general, float frameSeconds)
    {
    }
}
