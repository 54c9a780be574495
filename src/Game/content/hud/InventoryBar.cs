using System.Numerics;
using Funfair.Platform.Rendering;
using Funfair.Platform.Scenes;
using Funfair.Platform.UI;
using static UITheme;

/// <summary>
/// The inventory bar at the bottom of the screen: a few slots for the things the player carries.
/// It stays hidden until the scene puts something into a slot (see <see cref="Show"/>).
/// </summary>
internal static class InventoryBar
{
    public const string Name = "Inventory";
    public const int SlotCount = 3;
    private const float SlotSize = 120f;
    private const float Gap = 20f;

    public static ItemSlot[] Build(Transform canvas)
    {
        float width = SlotCount * SlotSize + (SlotCount - 1) * Gap;
        UIRect bar = UIFactory.CreateRect(canvas, Name, Bottom, new Vector2(0f, 30f), new Vector2(width, SlotSize));
        var slots = new ItemSlot[SlotCount];
        for (int i = 0; i < SlotCount; i++)
        {
            float x = -width / 2f + SlotSize / 2f + i * (SlotSize + Gap);
            UIButton back = UIFactory.CreateButton(bar.Transform, "Slot " + i, "", Bottom, new Vector2(x, 0f), new Vector2(SlotSize), UITheme.Panel, Text, 30, 28f);
            UIImage picture = UIFactory.CreateImage(back.Transform, "Item", Centre, Vector2.Zero, new Vector2(SlotSize * 0.7f), Color.Clear);
            picture.RaycastTarget = false;
            ItemSlot slot = back.SceneObject.AddComponent<ItemSlot>();
            slot.slotIndex = i;
            slot.itemImage = picture;
            slots[i] = slot;
        }
        bar.SceneObject.SetActive(false);
        return slots;
    }

    /// <summary>Brings the bar up (its slots are created then) and puts <paramref name="item"/> into the first free slot.</summary>
    public static void Show(ItemSlot[] slots, Item item)
    {
        if (slots.Length == 0) return;
        slots[0].SceneObject.Parent?.SetActive(true);
        foreach (ItemSlot slot in slots)
        {
            if (slot.occupied) continue;
            slot.AddWeaponItem(item);
            return;
        }
    }
}
