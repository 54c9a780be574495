/*
 * Checks in one continuous scene that the inventory bar starts inactive and that Show reveals it
 * and fills the first unoccupied slot. Each step builds on the slots left by the one before.
 */
using Funfair.Game.Tests.ui;
using Funfair.Platform.Rendering;
using Funfair.Platform.UI;

namespace Funfair.Game.Tests.interaction;

public class ItemSlotTests
{
    [Fact]
    public void The_inventory_bar_waits_hidden_and_shows_what_the_scene_puts_in_its_first_free_slot()
    {
        using var park = new ParkFixture();
        // Inactive objects must be included, because the slots sit under the hidden bar.
        List<ItemSlot> slots = park.World.FindAll<ItemSlot>(includeInactive: true);
        Assert.Equal(InventoryBar.SlotCount, slots.Count);
        Assert.False(park.Object(InventoryBar.Name).ActiveSelf);

        var teddy = new Item { type = ItemType.Other, itemID = "teddy", image = Sprite.FromIcon(GameIcons.Heart) };
        InventoryBar.Show(slots.ToArray(), teddy);
        ItemSlot first = slots[0];
        Assert.True(first.SceneObject.ActiveInHierarchy);
        Assert.Same(first.GetComponent<UIImage>(), first.bgImage);
        Assert.Same(first.GetComponent<UIButton>(), first.itemButton);
        Assert.True(first.occupied);
        Assert.Same(teddy, first.currentItem);
        Assert.Same(teddy.image, first.itemImage!.Sprite);
        Assert.Equal(Color.White, first.itemImage.Color);
        Assert.False(slots[1].occupied);

        // The same item again takes slot 1, since slot 0 is occupied; equal items do not share a
        // slot.
        InventoryBar.Show(slots.ToArray(), teddy);
        Assert.True(slots[1].occupied);
        park.Game.Click("Slot 0");
    }
}
