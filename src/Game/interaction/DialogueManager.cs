using Funfair.Platform.Scenes;
using Funfair.Platform.Tweening;
using Funfair.Platform.UI;

/// <summary>
/// Plays conversations on the HUD's dialogue panel, one sentence at a time. A list is played record
/// by record from one shared record index, for an objective (list mode) or for a person the player
/// talks to (NPC mode, which tells the person when its list has been read). The panel slides up
/// from below when a record starts and goes when the conversation ends.
/// </summary>
public sealed class DialogueManager : Component
{
    public const float PanelShownY = 0f;
    public const float PanelHiddenY = -663f;
    public const float PanelSlideTime = 0.25f;

    public EventList OnConversationStart = new();
    public EventList OnConversationEnd = new();
    public SceneObject? dialoguePanel;
    public UIText? nameText;
    public UIText? dialogueText;
    public readonly Queue<string> sentences = new();
    public Dialogue[]? currentDialogues;
    public NPCInteract? currentNpc;
    public int dialogueIndex;

    // Whether a record is on the panel: an advance with nothing shown must not start the last list again.
    private bool _showing;

    public static DialogueManager? Instance => SceneSingleton.Get<DialogueManager>("No DialogueManager in the scene");

    /// <summary>
    /// Shows one record. The start event and the slide come before its first sentence, so that a
    /// record without sentences, which moves straight on, leaves the panel as the next record or
    /// the end of the conversation puts it.
    /// </summary>
    public void StartDialogue(Dialogue dialogue)
    {
        dialoguePanel?.SetActive(true);
        _showing = true;
        if (nameText is not null) nameText.Text = dialogue.name;
        sentences.Clear();
        foreach (string sentence in dialogue.sentences) sentences.Enqueue(sentence);
        OnConversationStart.Invoke();
        SlidePanel(PanelShownY);
        DisplayNextDialgoue();
    }

    /// <summary>The next sentence, or the next record once this one has been read; nothing while no record is shown.</summary>
    public void DisplayNextDialgoue()
    {
        if (!_showing) return;
        if (sentences.Count > 0)
        {
            if (dialogueText is not null) dialogueText.Text = sentences.Dequeue();
            return;
        }
        dialogueIndex++;
        if (currentNpc is null) CheckForNextDialogue(currentDialogues);
        else CheckForNextDialogue(currentNpc);
    }

    public void CheckForNextDialogue(Dialogue[]? dialogues)
    {
        if (dialogues is null || dialogueIndex >= dialogues.Length)
        {
            dialogueIndex = 0;
            EndDialogue();
            return;
        }
        currentDialogues = dialogues;
        StartDialogue(dialogues[dialogueIndex]);
    }

    public void CheckForNextDialogue(NPCInteract npc)
    {
        currentNpc = npc;
        Dialogue[]? list = npc.dialogue;
        if (list is not null && dialogueIndex < list.Length)
        {
            currentDialogues = list;
            StartDialogue(list[dialogueIndex]);
            return;
        }
        EndDialogue();
        npc.FinishConversation();
        dialogueIndex = 0;
        currentDialogues = null;
        currentNpc = null;
    }

    public void DisplayFinalDialogue(Dialogue[] dialogues)
    {
        if (dialogues.Length == 0) return;
        currentDialogues = dialogues;
        dialogueIndex = dialogues.Length - 1;
        StartDialogue(dialogues[dialogueIndex]);
    }

    public void EndDialogue()
    {
        dialoguePanel?.SetActive(false);
        _showing = false;
        SlidePanel(PanelHiddenY);
        OnConversationEnd.Invoke();
    }

    private void SlidePanel(float y)
    {
        UIRect? rect = dialoguePanel?.GetComponent<UIRect>();
        if (rect is not null) Tween.AnchorPosY(rect, y, PanelSlideTime);
    }
}
