using Funfair.Platform.Rendering;
using Funfair.Platform.Scenes;
using Funfair.Platform.UI;

/// <summary>One slot of the HUD's inventory bar: the picture of the item it holds, on the slot's own backdrop.</summary>
public sealed class ItemSlot : Component
{
    public int slotIndex;
    public UIImage? itemImage;
    public UIImage? bgImage;
    public bool occupied;
    public Item? currentItem;
    public UIButton? itemButton;

    protected override void Awake()
    {
        bgImage = GetComponent<UIImage>();
        itemButton = GetComponentInChildren<UIButton>(includeInactive: true);
        itemButton?.OnClick.Add(UseItemInSlot);
    }

    public void AddWeaponItem(Item item)
    {
        occupied = true;
        if (itemImage is not null)
        {
            itemImage.Sprite = item.image;
            itemImage.Color = Color.White;
        }
        currentItem = item;
    }

    public void UseItemInSlot() { }

    public void UseItemInSlot(int weaponIndex) { }
}
