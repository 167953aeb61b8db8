namespace Glades.Core;

/// <summary>What the match controller asks of the computer opponents.</summary>
public interface IAI
{
    /// <summary>Forgets every per-player state of the previous match.</summary>
    void CleanLastGameAI();

    /// <summary>Sets up the computer opponents of the match; timers are drawn unless a save is being loaded.</summary>
    void StartAIs(int isLoadingASaveGame);

    /// <summary>The computer opponents' game step.</summary>
    void CustomUpdate();

    /// <summary>Writes the opponents' state to the shared digest.</summary>
    void WriteDigest(IDigestSink sink)
    {
    }
}
