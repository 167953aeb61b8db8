namespace Glades.Things;

/// <summary>An orb that circles a thing; type 0 stands for one extra life.</summary>
public sealed class Orb
{
    public int type;

    /// <summary>1 once the orb has been taken away.</summary>
    public int isRemoved;

    public Orb(int ttype)
    {
        type = ttype;
    }

    /// <summary>Takes the orb away.</summary>
    public void Remove() => isRemoved = 1;
}
