/*
 * Checks two cargo rules against small worlds built by WorldFixture: which selected transporter
 * carries something, and whether its cargo may be selected. Each case name switches single steps
 * of one shared setup, so the names in the table and in the test body must match exactly.
 */
using Glades.Interface;
using Glades.Tests.World.Fixtures;
using Xunit;

namespace Glades.Tests.Interface.Rules;

public class CargoRulesTests
{
    /// <summary>
    /// Finding a carrier is not enough to allow the selection: with another player's cargo, or with
    /// no owning thing, the transporter is found and the answer is still 0.
    /// </summary>
    public static TheoryData<string, bool, int> Cases => new()
    {
        // case, the selection's carrier is found, select-cargo allowed
        { "selected transporter with its own cargo", true, 1 },
        { "selected transporter with another player's cargo", true, 0 },
        { "transporter carrying nothing", false, 0 },
        { "transporter not selected", false, 0 },
        { "selected transporter destroyed", false, 0 },
        { "a carrier that is no transporter", false, 0 },
        { "an empty transporter selected before a carrying one", true, 1 },
        { "no owning thing", true, 0 },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void WhatTheSynchronisedSelectionCarries(string name, bool found, int canSelect)
    {
        var w = WorldFixture.Row3();
        var p = w.Computer;
        var transporter = w.Add(w.soldier, p, w[0]);
        // A kind of its own carries the transporter flag, so w.soldier stays a kind that is no
        // transporter for the case below.
        transporter.thingType = new Glades.Content.ThingType(99, Glades.Content.ThingTypeDefaults.WithoutLooks) { isTransporter = 1 };
        var cargo = w.Add(w.worker, name == "selected transporter with another player's cargo" ? w.Human : p, w[0]);
        if (name != "transporter carrying nothing")
        {
            transporter.SetTransportingThing(cargo);
        }

        // The kind is swapped only after loading, so the cargo is still attached and the kind
        // alone rules the carrier out.
        if (name == "a carrier that is no transporter")
        {
            transporter.thingType = w.soldier;
        }

        // The empty transporter enters the selection first, so the search has to pass over it to
        // reach the loaded one.
        if (name == "an empty transporter selected before a carrying one")
        {
            var empty = w.Add(w.soldier, p, w[0]);
            empty.thingType = transporter.thingType;
            p.netSelectedThings.Add(empty);
        }

        if (name != "transporter not selected")
        {
            p.netSelectedThings.Add(transporter);
        }

        if (name == "selected transporter destroyed")
        {
            transporter.hasBeenDestroyed = 1;
        }

        var owning = name == "no owning thing" ? null : w.Add(w.worker, p, w[0]);

        Assert.Equal(found ? transporter : null, CargoRules.FirstSelectedTransportWithThing(p));
        Assert.Equal(canSelect, CargoRules.CanSelectCargo(owning));
    }
}
