/*
 * Checks who and what can be interacted with in the park, and that each one stands where a player
 * can get at it. The people, pickups and markers are all found as InteractObject, then told apart
 * by subclass or by itemData.itemID. The placement tests compare them with the NavMesh, the solid
 * scenery, the boarding gates and one another. The last test goes through a whole pickup, from the
 * object on the ground to the inventory bar.
 */
using System.Numerics;
using Funfair.Game.Tests.ui;
using Funfair.Platform.Navigation;
using Funfair.Platform.Physics;
using Funfair.Platform.Scenes;

namespace Funfair.Game.Tests.content.people;

/// <summary>The people, pickups and markers of the park: where they stand and what they are.</summary>
public class ParkLifeTests
{
    /// <summary>
    /// Finds active objects only, so the teddy, which is hidden until its mission, is left out of
    /// the counts and the placement checks that use this list.
    /// </summary>
    private static List<InteractObject> Interactables(ParkFixture park) => park.World.FindAll<InteractObject>();

    [Fact]
    public void Seven_people_each_a_figure_of_their_own_stand_idle_with_a_conversation_of_two_or_three_records()
    {
        using var park = new ParkFixture();
        List<NPCInteract> people = park.World.FindAll<NPCInteract>();
        Assert.Equal(7, people.Count);
        // Names of the character looks in the roster; a person in the park may share none of them.
        var roster = CharacterLooks.Roster.Select(l => l.Name).ToHashSet();
        Assert.Equal(7, people.Select(p => p.Name).Distinct().Count());
        foreach (NPCInteract person in people)
        {
            Assert.DoesNotContain(person.Name, roster);
            Assert.NotNull(person.GetComponent<FigurePoser>());
            Assert.Equal(ItemType.Consumable, person.itemData.type);
            Assert.InRange(person.dialogue!.Length, 2, 3);
            Assert.All(person.dialogue, d => Assert.Equal(2, d.sentences.Length));
        }
        // Seven people are four staff, who share one id, plus a child, a manager and a mechanic
        // with an id each.
        Assert.Equal(4, people.Count(p => p.itemData.itemID == ParkPeople.StaffId));
        // Sorted before comparing, so the order in which the scene lists its people does not
        // matter.
        Assert.Equal(new[] { "child", "manager", "mechanic" }, people.Select(p => p.itemData.itemID).Where(id => id != ParkPeople.StaffId).Order());
        // A reward needs both the object and the point where it appears; four people have the
        // pair.
        Assert.Equal(4, people.Count(p => p.rewardObject is not null && p.rewardPoint is not null));
    }

    [Fact]
    public void The_park_holds_coins_of_10_to_50_ten_gold_bricks_a_ticket_per_ride_the_teddy_and_eight_markers()
    {
        using var park = new ParkFixture();
        List<InteractObject> all = Interactables(park);
        List<ItemPickup> coins = all.OfType<ItemPickup>().Where(p => p.itemData.itemID == "balance").ToList();
        Assert.True(coins.Count >= 10);
        Assert.All(coins, c => Assert.InRange(c.amount, 10, 50));
        Assert.Equal(10, all.Count(p => p.itemData.itemID == "brick"));
        Assert.Equal(7, all.Count(p => p.itemData.itemID == "ticket"));
        // The teddy waits with the lost-and-found mission, out of sight in the others.
        Assert.Single(park.World.FindAll<InteractObject>(includeInactive: true), p => p.itemData.itemID == "teddy");
        Assert.Equal(8, all.OfType<InstructionObject>().Count(m => m.itemData.itemID == PickupFactory.InstructionId));
        // An endless lifetime means that pickups laid out with the park do not expire while the
        // player is elsewhere.
        Assert.All(all.OfType<ItemPickup>(), p => Assert.Equal(float.PositiveInfinity, p.lifeTime));
    }

    [Fact]
    public void Every_person_pickup_and_marker_stands_on_open_walkable_ground_clear_of_the_rides_gates_and_of_each_other()
    {
        using var park = new ParkFixture();
        park.Game.Frames(1);
        NavMesh mesh = NavMesh.For(park.World);
        var gates = park.World.Objects.Where(o => o.Name == AttractionParts.BoardingGate).Select(o => o.Transform.Position).ToList();
        List<InteractObject> all = Interactables(park);
        foreach (InteractObject thing in all)
        {
            Vector3 at = thing.Transform.Position;
            // The collider's radius is how far the thing reaches, so an interactable without a
            // SphereCollider makes this test throw.
            float reach = thing.GetComponent<SphereCollider>()!.Radius;
            string what = $"{thing.Name} at {at}";
            // People are let off the walkable check at their own spot; the next test asks instead
            // for walkable ground in front of them.
            Assert.True(mesh.IsWalkable(at) || thing is NPCInteract, what + " is not on walkable ground");
            Assert.True(Physics.Raycast(at + new Vector3(0f, 3f, 0f), -Vector3.UnitY, 3.5f), what + " has no ground under it");
            // Distances are taken from above, since gates hover over the ground. A thing with a
            // reach of 1.5 must be more than 3.5 from a gate.
            Assert.All(gates, gate => Assert.True(Vector2.Distance(Flat(gate), Flat(at)) > reach + 2f, what + " is at a ride's gate"));
            foreach (InteractObject other in all)
            {
                if (other == thing) continue;
                // Two reaches that overlap would let a player stand within both at once, so the
                // centres must be further apart than the sum of the radii.
                float both = reach + other.GetComponent<SphereCollider>()!.Radius;
                Assert.True(Vector2.Distance(Flat(other.Transform.Position), Flat(at)) > both, $"{what} overlaps {other.Name} at {other.Transform.Position}");
            }
        }
    }

    [Fact]
    public void The_people_stand_clear_of_anything_solid_but_themselves()
    {
        using var park = new ParkFixture();
        park.Game.Frames(1);
        foreach (NPCInteract person in park.World.FindAll<NPCInteract>())
        {
            // The person is switched off and a frame run, or the sphere below would hit their own
            // body.
            person.SceneObject.SetActive(false);
            park.Game.Frames(1);
            Vector3 at = person.Transform.Position;
            // The sphere spans 0.1 to 1.9 above the feet, just clear of level ground.
            Assert.False(Physics.CheckSphere(at + new Vector3(0f, 1f, 0f), 0.9f), $"{person.Name} at {at} stands in something solid");
            Assert.True(NavMesh.For(park.World).IsWalkable(at + person.Transform.Forward * 1.2f), $"{person.Name} at {at} cannot be walked up to");
            // Switched on again so that the next person is tested with this one in place.
            person.SceneObject.SetActive(true);
        }
    }

    [Fact]
    public void Finding_the_teddy_tells_the_player_counts_it_and_puts_it_in_the_inventory_bar()
    {
        using var f = new Funfair.Game.Tests.interaction.InteractionFixture();
        // The teddy lies out only while a mission asks for it: bring it out as that mission does.
        SceneObject teddy = f.World.FindObject(ParkPickups.TeddyName, includeInactive: true)!;
        // The teddy is inactive only through its parent, so taking it out from under that parent
        // is enough to make it active.
        teddy.Transform.SetParent(null);
        f.Park.Game.Frames(1);
        Assert.True(teddy.ActiveInHierarchy);
        f.Visit(teddy.Transform.Position);
        Assert.Equal("teddy", Assert.Single(f.Picked).itemID);
        Assert.False(teddy.IsAlive);
        Assert.Contains("Mr Buttons", f.Park.Hud.instructionText!.Text);
        // The first slot is the one that fills when the bar was empty before.
        ItemSlot first = f.World.FindAll<ItemSlot>()[0];
        Assert.True(first.SceneObject.ActiveInHierarchy);
        Assert.Equal("teddy", first.currentItem!.itemID);
    }

    /// <summary>
    /// Drops the height: X stays X and Z becomes Y.
    /// </summary>
    private static Vector2 Flat(Vector3 v) => new(v.X, v.Z);
}
