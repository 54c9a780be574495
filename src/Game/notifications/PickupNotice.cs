using Funfair.Platform.Scenes;

/// <summary>
/// Says what the player just picked up, in the one refreshable small notification: a run of coins
/// keeps one line on screen instead of stacking a line per coin. <see cref="itemIds"/> and
/// <see cref="texts"/> pair each kind of pickup with its line; other pickups say nothing.
/// </summary>
public sealed class PickupNotice : Component
{
    public string[] itemIds = [];
    public string[] texts = [];

    private Interacted? _picked;

    protected override void OnEnable() => ItemPickup.OnInteracted += _picked ??= Picked;

    protected override void OnDisable()
    {
        if (_picked is not null) ItemPickup.OnInteracted -= _picked;
    }

    private void Picked(Item item)
    {
        int index = Array.IndexOf(itemIds, item.itemID);
        if (index < 0 || index >= texts.Length) return;
        NotificationManager.Instance?.SmallNotifNormalScaleable(texts[index], true);
    }
}
