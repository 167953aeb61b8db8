namespace Glades.Core;

/// <summary>A peak-hold average per player: a larger value is taken at once, a smaller one moves the average a tenth of the way.</summary>
public sealed class RollingAverage
{
    public int[] currentValues;
    public int[] playerAverages;

    public RollingAverage(int numofPlayers, int initValue)
    {
        var count = Math.Max(0, numofPlayers);
        currentValues = new int[count];
        playerAverages = new int[count];
        Array.Fill(currentValues, initValue);
        Array.Fill(playerAverages, initValue);
    }

    public void Add(int newValue, int playerID)
    {
        if ((uint)playerID >= (uint)playerAverages.Length)
        {
            return;
        }

        var average = playerAverages[playerID];
        playerAverages[playerID] = average < newValue ? newValue : (int)(((long)newValue + (9L * average)) / 10);
        currentValues[playerID] = newValue;
    }

    /// <summary>The largest average, or int.MinValue without players.</summary>
    public int GetMax()
    {
        var max = int.MinValue;
        foreach (var average in playerAverages)
        {
            max = Math.Max(max, average);
        }

        return max;
    }
}
