using Funfair.Platform.Physics;
using Funfair.Platform.Scenes;
using Funfair.Platform.UI;

/// <summary>
/// A marker that puts a message card on the HUD every time the player walks into it, whatever its
/// item is: its event list, its effect, the card (with the picture when it has one), a bounce, and
/// then the pickup's own use, so its sound and effect play a second time.
/// </summary>
public sealed class InstructionObject : ItemPickup
{
    public EventList OnInstruction = new();
    public string InstructionMsg = "";
    public Sprite? tutorialImg;

    public override void OnTriggerEnter(Collider other)
    {
        if (!IsPlayer(other)) return;
        OnInstruction.Invoke();
        PlayEffect();
        PlayerCanvas? hud = PlayerCanvas.Instance;
        if (tutorialImg is null) hud?.ShowInstructionPanel(InstructionMsg);
        else hud?.ShowInstructionPanel(InstructionMsg, tutorialImg);
        PunchOnContact();
        Interact();
    }
}
