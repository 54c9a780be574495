using System.Numerics;
using Funfair.Platform.Physics;
using Funfair.Platform.Scenes;

/// <summary>
/// A person in the park to talk to. The first conversation plays the whole dialogue list record by
/// record; when it has been read to the end the person counts (the class-wide
/// <see cref="OnInteracted"/>) and leaves its reward. Talking again replays the last record only.
/// </summary>
public sealed class NPCInteract : InteractObject, ITriggerHandler
{

    public SceneObject? pickEffect;
    public Dialogue[]? dialogue;
    public EventList OnIntractStart = new();
    public EventList OnInteracEnd = new();
    public SceneObject? rewardObject;
    public Transform? rewardPoint;
    public bool interacted;

    /// <summary>Raised when any person's first conversation has been read to the end, with that person's item.</summary>
    public static event Interacted? OnInteracted
    {
        add => WorldEvent<NPCInteract, Interacted>.Add(value);
        remove => WorldEvent<NPCInteract, Interacted>.Remove(value);
    }

    public void OnTriggerEnter(Collider other)
    {
        if (!IsPlayer(other)) return;
        if (itemData.type == ItemType.Consumable) Interact();
        PunchOnContact();
    }

    public override void Interact()
    {
        if (pickEffect is not null) Instantiate(pickEffect, Transform.Position, pickEffect.Transform.Rotation);
        if (dialogue is null) return;
        if (interacted)
        {
            DialogueManager.Instance?.DisplayFinalDialogue(dialogue);
            return;
        }
        DialogueManager.Instance?.CheckForNextDialogue(this);
        interacted = true;
        OnIntractStart.Invoke();
    }

    public void FinishConversation()
    {
        OnInteracEnd.Invoke();
        World.Services.Log.Debug("Finished the conversation with " + Name);
        WorldEvent<NPCInteract, Interacted>.Of(World)?.Invoke(itemData);
        if (rewardObject is null) return;
        if (rewardPoint is null || !rewardPoint.SceneObject.IsAlive)
        {
            World.ErrorLog($"{Name} has a reward but no reward point to leave it at");
            return;
        }
        Instantiate(rewardObject, rewardPoint.Position, Quaternion.Identity);
    }

    public void RemoveInteraction() { }
}
