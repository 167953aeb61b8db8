namespace Glades.Core;

/// <summary>
/// The single-player connection: the gate never waits, and at each turn boundary every queued local
/// order is moved, one turn later, into the match's order list. An order made during turn t for
/// turn t + 1 is therefore applied when turn t + 2 opens.
/// </summary>
public sealed class LoopbackConnection : ILockstepConnection
{
    public bool MayOpenNextTurn(General general) => true;

    public void TurnOpened(General general)
    {
    }

    public void HandOverLocalOrders(General general)
    {
        foreach (var o in general.myListOfOrders)
        {
            if (o == null)
            {
                continue;
            }

            o.stepId = unchecked(o.stepId + 1);
            if (general.ordersListIsLockedForAMoment > 0)
            {
                general.ordersBacklog.Add(o);
            }
            else
            {
                general.orders.Add(o);
            }
        }

        general.myListOfOrders.Clear();
    }
}
