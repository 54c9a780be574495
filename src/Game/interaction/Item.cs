using Funfair.Platform.Rendering;
using Funfair.Platform.UI;

/// <summary>
/// What an interactable is. Collection objectives count interactions by <see cref="itemID"/>; a
/// consumable's id is also the key of the player counter it feeds ("balance", "brick").
/// </summary>
[Serializable]
public sealed class Item
{
    public ItemType type;
    public string itemID = "";
    public Color idColor = Color.White;
    public Sprite? image;
    public int itemIndex;
}
