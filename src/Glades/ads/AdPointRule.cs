using System.Globalization;
using Glades.Platform;

namespace Glades.Ads;

/// <summary>The kind of advert an ad point asks a Xiaomi adapter to load.</summary>
public enum AdPointKind
{
    Banner,
    Interstitial,
    Native,
}

/// <summary>What an ad point requests: the kind and the number n of the slot id <c>AdPos</c>n (1 to 18).</summary>
public readonly record struct AdPointRequest(AdPointKind Kind, int Slot);

/// <summary>
/// An ad-point rule, "PB#B1,B2;PI#I1,...,I8;PN#N1,...,N8", and its draws. The first draw, 0 to 99,
/// picks the kind by the three shares (a share of 0 still takes one value); the second, 0 to 99,
/// picks the slot by the kind's list. A rule or list that cannot be read requests nothing.
/// </summary>
public static class AdPointRule
{
    private const int BannerEntries = 2;
    private const int ListEntries = 8;
    private const int FirstInterstitialSlot = 3;
    private const int FirstNativeSlot = 11;

    /// <summary>The request the rule draws, or null; draws only as far as the rule can be read.</summary>
    public static AdPointRequest? Draw(string? rule, IRandomSource random)
    {
        if (string.IsNullOrEmpty(rule))
        {
            return null;
        }

        var sections = rule.Split(';');
        if (sections.Length < 3
            || !TryShare(sections[0], out var banner)
            || !TryShare(sections[1], out var interstitial)
            || !TryShare(sections[2], out var native))
        {
            return null;
        }

        long r = random.Range(0, 100);
        if (r <= banner)
        {
            if (!TryList(sections[0], BannerEntries, out var shares))
            {
                return null;
            }

            return new AdPointRequest(AdPointKind.Banner, random.Range(0, 100) < shares[0] ? 1 : 2);
        }

        if (r <= banner + interstitial)
        {
            return FromList(sections[1], AdPointKind.Interstitial, FirstInterstitialSlot, random);
        }

        if (r <= banner + interstitial + native)
        {
            return FromList(sections[2], AdPointKind.Native, FirstNativeSlot, random);
        }

        return null;
    }

    private static AdPointRequest? FromList(string section, AdPointKind kind, int firstSlot, IRandomSource random)
    {
        if (!TryList(section, ListEntries, out var shares))
        {
            return null;
        }

        long l = random.Range(0, 100);
        long sum = 0;
        for (var k = 0; k < ListEntries; k++)
        {
            sum += shares[k];
            if (l < sum)
            {
                return new AdPointRequest(kind, firstSlot + k);
            }
        }

        return null;
    }

    private static bool TryShare(string section, out long share)
    {
        var hash = section.IndexOf('#');
        var ok = TryNumber(hash < 0 ? section : section[..hash], out var value);
        share = value;
        return ok;
    }

    private static bool TryList(string section, int count, out int[] shares)
    {
        shares = new int[count];
        var hash = section.IndexOf('#');
        if (hash < 0)
        {
            return false;
        }

        var parts = section[(hash + 1)..].Split('#')[0].Split(',');
        if (parts.Length < count)
        {
            return false;
        }

        for (var i = 0; i < count; i++)
        {
            if (!TryNumber(parts[i], out shares[i]))
            {
                return false;
            }
        }

        return true;
    }

    private static bool TryNumber(string text, out int value) =>
        int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out value);
}
