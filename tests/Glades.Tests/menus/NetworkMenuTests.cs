/*
 * Tests the network set-up panel with one or two whole headless games on an in-memory network.
 * AtNetworkMenu brings a rig to the panel; the test then fills in the seed or address field and
 * clicks a button or calls its handler. The outcome is read from the status text, from which
 * buttons can be used, and from General.networkConnection, which must be null when nothing is
 * hosted or joined.
 */
using Glades.Menus;
using Glades.Platform.Net;
using Xunit;

namespace Glades.Tests.Menus;

/// <summary>The network menu hosts and joins the network match, says how a waiting match stands and why one failed, and gives one up.</summary>
public class NetworkMenuTests
{
    /// <summary>
    /// Two rigs can reach each other only when both are given the same network, because each makes
    /// its own transports from it.
    /// </summary>
    private static MenuRig AtNetworkMenu(MemoryNetwork network)
    {
        var rig = new MenuRig(network: network.CreateTransport);
        rig.ToMainMenu();

        // The start menu's multiplayer button runs this handler; outside debug access the button is hidden.
        rig.Button(MenuPanels.StartMenu, "NewGameButton").NewGameGameModeMultiplayer();
        rig.Frame();
        return rig;
    }

    private static MainMenuButtons Button(MenuRig rig, string name) => rig.Button(MenuPanels.MultiStep1Menu, name);

    /// <summary>
    /// A missing or hidden text reads as empty, so a message left in a hidden object does not count
    /// as shown.
    /// </summary>
    private static string Status(MenuRig rig) => rig.Ui.networkStatusText is { GameObject.ActiveSelf: true } t ? t.Text : "";

    private static void Type(MenuRig rig, string field, string text) =>
        rig.Find(field).GetComponent<Glades.Platform.Ui.UiInputField>()!.Text = text;

    [Fact]
    public void AHostAndAJoinFromTheMenuBothReachTheMatchWithTheHostsSeed()
    {
        var network = new MemoryNetwork();
        var host = AtNetworkMenu(network);
        var client = AtNetworkMenu(network);
        // Only the host gets a seed; the client can end up with 12345 only by receiving it.
        host.Ui.setSeedField!.Text = "12345";

        host.Click(Button(host, SetUpNames.HostButton).GameObject);
        host.Frame();

        Assert.Contains("等待对方加入", Status(host), StringComparison.Ordinal);
        Assert.True(host.Ui.cancelNetworkButton!.ActiveSelf);
        Assert.False(host.Ui.hostNetworkButton!.Interactable);

        Type(client, SetUpNames.JoinAddressField, "127.0.0.1:7777");
        client.Click(Button(client, SetUpNames.JoinButton).GameObject);
        // Each rig advances only by its own frames, so the two are stepped in turn for messages to
        // pass. The limit of 600 rounds turns a join that never completes into a failed check
        // below instead of an endless loop.
        for (var i = 0; i < 600 && (host.General.isInMainMenu > 0 || client.General.isInMainMenu > 0); i++)
        {
            host.Frame();
            client.Frame();
        }

        foreach (var rig in new[] { host, client })
        {
            Assert.Equal((1, 0, 12345u), (rig.General.isNetworkGame, rig.General.isInMainMenu, rig.General.seed));
            Assert.False(rig.Ui.multiStep1Menu!.ActiveInHierarchy);
            Assert.NotNull(rig.General.networkConnection);
        }

        Assert.Equal(host.General.mapSize, client.General.mapSize);
    }

    [Fact]
    public void AJoinThatFindsNoHostSaysWhyAndTheMenuStaysOpen()
    {
        var client = AtNetworkMenu(new MemoryNetwork());
        // This is a well-formed address, so the join gets past the address check and fails because
        // nobody hosts on this network.
        Type(client, SetUpNames.JoinAddressField, "[::1]:7001");

        client.Click(Button(client, SetUpNames.JoinButton).GameObject);
        client.Frame();

        Assert.Contains("无法连接到主机", Status(client), StringComparison.Ordinal);
        Assert.Null(client.General.networkConnection);
        Assert.False(client.Ui.cancelNetworkButton!.ActiveSelf);
        Assert.True(client.Ui.joinNetworkButton!.Interactable);
        Assert.True(client.Ui.multiStep1Menu!.ActiveSelf);
    }

    [Theory]
    [InlineData("")]
    [InlineData("host name")]
    [InlineData("127.0.0.1:0")]
    public void AnAddressThatIsNoHostIsShownAndNothingJoined(string address)
    {
        var client = AtNetworkMenu(new MemoryNetwork());
        var joined = 0;
        // The replaced hook counts joins instead of making them, so a count of 0 shows that the
        // address was refused before the hook was reached.
        client.Ui.setUpHooks.joinNetworkMatch = (_, _) => joined++;
        Type(client, SetUpNames.JoinAddressField, address);

        Button(client, SetUpNames.JoinButton).JoinNetworkMatch();

        Assert.Equal((0, MainMenuButtons.BadAddressMessage), (joined, Status(client)));
    }

    [Fact]
    public void ASeedFieldWithoutASeedHostsNothing()
    {
        var host = AtNetworkMenu(new MemoryNetwork());
        // The field must be refused as a whole and not read as 12 up to the first letter.
        host.Ui.setSeedField!.Text = "12a";

        Button(host, SetUpNames.HostButton).HostNetworkMatch();
        host.Frame();

        Assert.Null(host.General.networkConnection);
        Assert.True(host.Ui.setSeedErrorText!.GameObject.ActiveSelf);
    }

    [Fact]
    public void AWaitingHostIsGivenUpByItsCancelButtonOrByLeavingTheMenu()
    {
        var network = new MemoryNetwork();
        var host = AtNetworkMenu(network);
        host.Click(Button(host, SetUpNames.HostButton).GameObject);
        host.Frame();

        host.Click(host.Ui.cancelNetworkButton!);

        Assert.Equal("", Status(host));
        Assert.Null(host.General.networkConnection);
        Assert.True(host.Ui.hostNetworkButton!.Interactable);

        // The port was let go: the same menu hosts on it again.
        host.Click(Button(host, SetUpNames.HostButton).GameObject);
        host.Frame();
        Assert.Contains("等待对方加入", Status(host), StringComparison.Ordinal);

        host.Click(Button(host, SetUpNames.BackButton).GameObject);
        host.Frame();
        Assert.Null(host.General.networkConnection);
        // A fresh transport can host on 7777, the port the client joined in the first test, only
        // if leaving the menu released it.
        Assert.True(network.CreateTransport().Host(7777));
    }
}
