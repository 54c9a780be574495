/// <summary>A single record ready to be shown on the dialogue panel.</summary>
[Serializable]
public sealed class DialogueTrigger
{
    public Dialogue dialogue = new();

    public void TriggerDialogue() => DialogueManager.Instance?.StartDialogue(dialogue);
}
