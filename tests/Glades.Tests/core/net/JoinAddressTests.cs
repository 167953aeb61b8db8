/*
 * Checks which texts a player may enter as a host address and how an optional port is split off. A
 * port that is left out comes back as null.
 */
using Glades.Core;
using Xunit;

namespace Glades.Tests.Core.Net;

public class JoinAddressTests
{
    [Theory]
    [InlineData("127.0.0.1", "127.0.0.1", null)]
    [InlineData("127.0.0.1:7000", "127.0.0.1", 7000)]
    [InlineData("game-host.lan:1", "game-host.lan", 1)]
    [InlineData("::1", "::1", null)]
    [InlineData("[::1]:65535", "::1", 65535)]
    [InlineData("[fe80::2]", "fe80::2", null)]
    public void AHostAddressMayNameThePort(string text, string address, int? port)
    {
        Assert.True(JoinAddress.TryParse(text, out var a, out var p));
        Assert.Equal((address, port), (a, p));
    }

    /// <summary>
    /// Ports 0 and 65536 lie just outside the range, and "+80" is refused although a plain integer
    /// parse would take the sign. Brackets are only for IPv6.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("host name")]
    [InlineData("host;rm")]
    [InlineData("127.0.0.1:0")]
    [InlineData("127.0.0.1:65536")]
    [InlineData("127.0.0.1:+80")]
    [InlineData("[::1]7777")]
    [InlineData("[127.0.0.1]:7777")]
    [InlineData("::1:7777:")]
    public void WhatIsNoHostAddressIsRefused(string text) => Assert.False(JoinAddress.TryParse(text, out _, out _));
}
