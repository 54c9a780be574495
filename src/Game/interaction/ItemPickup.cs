using Funfair.Platform.Audio;
using Funfair.Platform.Physics;
using Funfair.Platform.Scenes;

/// <summary>
/// A thing to pick up. It lasts <see cref="InteractObject.lifeTime"/> seconds from its first frame,
/// used or not. Walking into a consumable uses it: its sound and effect, the class-wide
/// <see cref="OnInteracted"/>, its amount added to the counter its item names, and away with it
/// when <see cref="destroyOnPick"/>. Other kinds do nothing on contact.
/// </summary>
public class ItemPickup : InteractObject, ITriggerHandler
{

    public SceneObject? pickEffect;
    public bool destroyOnPick;

    /// <summary>Raised at every use of any pickup, with that pickup's item.</summary>
    public static event Interacted? OnInteracted
    {
        add => WorldEvent<ItemPickup, Interacted>.Add(value);
        remove => WorldEvent<ItemPickup, Interacted>.Remove(value);
    }

    protected override void Start() => Destroy(SceneObject, lifeTime);

    public virtual void OnTriggerEnter(Collider other)
    {
        if (IsPlayer(other) && itemData.type == ItemType.Consumable) Interact();
    }

    public override void Interact()
    {
        PlayEffect();
        WorldEvent<ItemPickup, Interacted>.Of(World)?.Invoke(itemData);
        if (itemData.type == ItemType.Consumable) DataHandler.Instance?.IncreamentData(itemData.itemID, amount);
        if (destroyOnPick) Destroy(SceneObject);
    }

    public void PlayEffect()
    {
        if (interactClip is not null) AudioSource.PlayClipAtPoint(World, interactClip, Transform.Position);
        if (pickEffect is not null) Instantiate(pickEffect, Transform.Position, pickEffect.Transform.Rotation);
    }
}
