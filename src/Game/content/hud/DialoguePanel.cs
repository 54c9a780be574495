using System.Numerics;
using Funfair.Platform.Input;
using Funfair.Platform.Rendering;
using Funfair.Platform.Scenes;
using Funfair.Platform.UI;
using static UITheme;

/// <summary>
/// The conversation panel at the bottom of the screen, between the joystick and the action buttons:
/// the speaker's name, the sentence in large type, and the whole box as the advance control (a tap,
/// a click or Enter). It waits hidden below the screen; the <see cref="DialogueManager"/> slides it up.
/// </summary>
internal static class DialoguePanel
{
    public const string BoxName = "DialogueBox";

    public static DialogueManager Build(World world, Transform canvas)
    {
        var manager = world.CreateObject("DialogueManager").AddComponent<DialogueManager>();
        UIRect panel = UIFactory.CreateRect(canvas, "DialoguePanel", Bottom, new Vector2(0f, DialogueManager.PanelHiddenY), new Vector2(1000f, 400f));
        UIButton box = UIFactory.CreateButton(panel.Transform, BoxName, "", Bottom, new Vector2(0f, 30f), new Vector2(1000f, 340f), UITheme.Panel, Text, 40, 44f);
        box.OnClick.Add(manager.DisplayNextDialgoue);
        var enter = box.SceneObject.AddComponent<ButtonKey>();
        enter.button = box;
        enter.key = Key.Enter;

        manager.nameText = CreateLabel(box.Transform, "Name", "", TopLeft, new Vector2(44f, -22f), new Vector2(900f, 64f), 46, Gold, TextAnchor.MiddleLeft, bold: true);
        UIRect sentenceBox = UIFactory.CreateStretched(box.Transform, "Sentence");
        sentenceBox.SizeDelta = new Vector2(-88f, -170f);
        sentenceBox.AnchoredPosition = new Vector2(0f, 5f);
        var sentence = sentenceBox.SceneObject.AddComponent<UIText>();
        sentence.FontSize = 46;
        sentence.Color = Text;
        sentence.Alignment = TextAnchor.UpperLeft;
        sentence.LineSpacing = 1.1f;
        manager.dialogueText = sentence;
        CreateLabel(box.Transform, "Hint", "Tap or press Enter", BottomRight, new Vector2(-40f, 20f), new Vector2(500f, 44f), 30,
            new Color(1f, 1f, 1f, 0.6f), TextAnchor.MiddleRight);

        panel.SceneObject.SetActive(false);
        manager.dialoguePanel = panel.SceneObject;
        return manager;
    }
}
