using System.Numerics;
using Funfair.Platform.Audio;
using Funfair.Platform.Rendering;
using Funfair.Platform.Scenes;
using Funfair.Platform.UI;

namespace Funfair.Game.Tests.interaction;

public class ItemPickupTests
{
    private static readonly Vector3 Spot = new(10f, 60f, 10f);

    /// <summary>
    /// Builds a new Item on every read, so a test that needs the same one again takes it from the
    /// pickup, as with coin.itemData.
    /// </summary>
    private static Item Coin => new() { type = ItemType.Consumable, itemID = "balance" };

    [Fact]
    public void A_coin_left_in_place_pays_50_on_every_entry_until_its_life_time_ends()
    {
        using var f = new InteractionFixture();
        ItemPickup coin = f.Add<ItemPickup>("Coin", Spot, p =>
        {
            p.itemData = Coin;
            p.amount = 50;
            // Must outlast the 13 frames up to the end of the second visit, yet run out within the
            // two-second wait after it.
            p.lifeTime = 2f;
        });
        f.Park.Game.Frames(1);
        f.Visit(Spot);
        Assert.Equal(50, f.Cash);
        f.Visit(Spot);
        Assert.Equal(100, f.Cash);
        Assert.Equal(new[] { coin.itemData, coin.itemData }, f.Picked);
        // Reads the file and not the memory, which shows that the payment was already saved by the
        // pickup itself.
        Assert.Equal(100, SaveLoadManager.LoadData()!.playerData.playerDataDic["balance"]);

        f.Park.Game.Seconds(2);
        Assert.False(coin.SceneObject.IsAlive);
        f.Visit(Spot);
        Assert.Equal(100, f.Cash);
    }

    [Fact]
    public void A_picked_up_coin_plays_its_sound_and_a_copy_of_its_effect_where_it_stood_and_goes()
    {
        using var f = new InteractionFixture();
        ItemPickup coin = f.Add<ItemPickup>("Coin", Spot, p =>
        {
            p.itemData = Coin;
            p.amount = 10;
            p.destroyOnPick = true;
            p.interactClip = InteractionFixture.Clip;
            p.pickEffect = f.Effect;
        });
        // The Walker stays inside and only two frames run, so the sound and effect are inspected
        // right after the contact.
        f.Walker.Transform.Position = Spot;
        f.Park.Game.Frames(2);

        Assert.False(coin.SceneObject.IsAlive);
        Assert.Equal(10, f.Cash);
        SceneObject sparkle = f.World.FindObject("Sparkle")!;
        Assert.Equal(Spot, sparkle.Transform.Position);
        // The copy keeps the template's tilt of 0.5 radians, unlike a person's reward, which is
        // placed unrotated.
        Assert.Equal(f.Effect.Transform.Rotation, sparkle.Transform.Rotation);
        Assert.True(sparkle.GetComponent<ParticleBurst>()!.IsPlaying);
        AudioSource sound = Assert.Single(f.PickupSounds());
        Assert.Same(InteractionFixture.Clip, sound.Clip);
        Assert.Equal(Spot, sound.Transform.Position);
    }

    [Fact]
    public void A_pickup_without_sound_or_effect_is_used_all_the_same()
    {
        using var f = new InteractionFixture();
        f.Add<ItemPickup>("Brick", Spot, p =>
        {
            p.itemData = new Item { type = ItemType.Consumable, itemID = "brick" };
            p.amount = 1;
        });
        // This count is not filtered while the later one is, so the comparison relies on no
        // notification line being up before the visit.
        int objects = f.World.Objects.Count;
        f.Visit(Spot);
        Assert.Equal(1, DataHandler.Instance!.data.playerData.playerDataDic["brick"]);
        Assert.Single(f.Picked);
        // Nothing new besides the line the mission's notifications put up for it.
        Assert.Equal(objects, f.World.Objects.Count(o => o.GetComponentInParent<GameplayNotification>() is null));
    }

    [Theory]
    [InlineData(ItemType.Weapon)]
    [InlineData(ItemType.Other)]
    public void A_pickup_that_is_not_a_consumable_does_nothing_on_contact(ItemType type)
    {
        using var f = new InteractionFixture();
        ItemPickup thing = f.Add<ItemPickup>("Thing", Spot, p =>
        {
            // "balance" names a real counter, so a balance that stays at 0 shows that the type
            // alone blocks the pickup. With destroyOnPick set, the object would also vanish if it
            // were used.
            p.itemData = new Item { type = type, itemID = "balance" };
            p.amount = 50;
            p.destroyOnPick = true;
        });
        f.Visit(Spot);
        Assert.Empty(f.Picked);
        Assert.Equal(0, f.Cash);
        Assert.True(thing.SceneObject.IsAlive);
    }

    [Fact]
    public void A_consumable_whose_id_names_no_counter_is_counted_and_adds_nothing()
    {
        using var f = new InteractionFixture();
        f.Add<ItemPickup>("Ticket", Spot, p =>
        {
            p.itemData = new Item { type = ItemType.Consumable, itemID = "ticket" };
            p.amount = 1;
        });
        f.Visit(Spot);
        Assert.Equal("ticket", Assert.Single(f.Picked).itemID);
        // The pickup event still fires for an unknown id, but the dictionary must not gain a
        // "ticket" entry.
        Assert.Equal(new[] { "balance", "brick" }, DataHandler.Instance!.data.playerData.playerDataDic.Keys);
    }

    [Fact]
    public void An_untouched_pickup_goes_20_seconds_after_its_first_frame()
    {
        using var f = new InteractionFixture();
        ItemPickup coin = f.Add<ItemPickup>("Coin", Spot, p => p.itemData = Coin);
        // No life time is set, so the default of 20 applies: alive at 19.9 seconds, gone at 20.05.
        f.Park.Game.Seconds(19.9);
        Assert.True(coin.SceneObject.IsAlive);
        f.Park.Game.Seconds(0.15);
        Assert.False(coin.SceneObject.IsAlive);
    }

    [Fact]
    public void An_instruction_marker_shows_its_card_bounces_and_plays_its_sound_and_effect_twice_on_every_entry()
    {
        using var f = new InteractionFixture();
        int instructed = 0;
        InstructionObject marker = f.Add<InstructionObject>("Marker", Spot, m =>
        {
            m.itemData = new Item { type = ItemType.Other, itemID = "how to ride" };
            m.InstructionMsg = "Walk up to a ride";
            m.interactClip = InteractionFixture.Clip;
            m.pickEffect = f.Effect;
            // Raised above the default of 20, which is checked below on a bare object, so that the
            // marker cannot expire during the test.
            m.lifeTime = 100f;
            m.OnInstruction.Add(() => instructed++);
        });
        Assert.Equal(20f, new InstructionObject().lifeTime);

        f.Walker.Transform.Position = Spot;
        f.Park.Game.Frames(2);
        Assert.Equal(1, instructed);
        // One entry gives two effects and two sounds, but only one instruction event and one entry
        // in Picked.
        Assert.Equal(2, f.Copies("Sparkle"));
        Assert.Equal(2, f.PickupSounds().Count);
        Assert.Single(f.Picked);
        Assert.Equal("Walk up to a ride", f.Park.Hud.instructionText!.Text);
        // No tutorial image is set yet, so the picture is fully transparent; after the second
        // entry it must be white and carry the sprite.
        Assert.Equal(0f, f.Park.Picture.Color.A);
        Assert.True(marker.Transform.LocalScale.X > 1.05f, "the marker bounces");
        f.Park.Game.Seconds(0.35);
        Assert.Equal(Vector3.One, marker.Transform.LocalScale);

        f.Walker.Transform.Position = InteractionFixture.Away;
        f.Park.Game.Frames(2);
        marker.tutorialImg = Sprite.FromIcon(GameIcons.Ticket);
        f.Visit(Spot);
        Assert.Equal(2, instructed);
        Assert.Equal(2, f.Picked.Count);
        Assert.Same(marker.tutorialImg, f.Park.Picture.Sprite);
        Assert.Equal(Color.White, f.Park.Picture.Color);
        Assert.True(marker.SceneObject.IsAlive);
    }

    [Fact]
    public void The_class_wide_events_reach_only_the_subscribers_of_their_own_world()
    {
        var heard = new List<Item>();
        using var other = new TestGame(GameScenes.FirstScene);
        // The static event binds to the world that is current at this moment. The other game must
        // therefore exist before this line, and the fixture, which brings its own world, only
        // after it.
        ItemPickup.OnInteracted += heard.Add;
        try
        {
            using var f = new InteractionFixture();
            f.Add<ItemPickup>("Coin", Spot, p => p.itemData = Coin);
            f.Visit(Spot);
            Assert.Single(f.Picked);
            Assert.Empty(heard);
        }
        finally
        {
            // Removal also goes to the current world, so the other one is made current again;
            // otherwise the handler would stay subscribed there. The fixture is already disposed
            // here, since its scope ends with the try block.
            other.World.MakeCurrent();
            ItemPickup.OnInteracted -= heard.Add;
        }
    }
}
