using System.Numerics;
using Funfair.Platform.Rendering;
using Funfair.Platform.Scenes;
using Funfair.Platform.UI;
using static UITheme;

/// <summary>"Buy this character?" with confirm and cancel; cancel, confirm and the back key close it.</summary>
internal static class ConfirmationPanel
{
    public static SceneObject Build(Transform canvas, MainMenu menu)
    {
        UIRect panel = UIFactory.CreateStretched(canvas, "ConfirmationPanel");
        // The dimmed screen behind the box takes every press, so nothing below can be clicked.
        UIFactory.AddImage(panel.SceneObject, new Color(0f, 0f, 0f, 0.6f));
        panel.SceneObject.AddComponent<GoAwayAtEscapeKey>();
        UIImage box = UIFactory.CreateImage(panel.Transform, "Box", Centre, Vector2.Zero, new Vector2(860f, 440f), Panel, null, 40f);
        CreateLabel(box.Transform, "Question", "Buy this character?", Top, new Vector2(0f, -60f), new Vector2(780f, 120f), 60, Text, bold: true);
        UIButton confirm = CreateButton(box.Transform, "Confirm", "Confirm", Bottom, new Vector2(-190f, 60f), new Vector2(330f, 120f), Primary, 50);
        UIButton cancel = CreateButton(box.Transform, "Cancel", "Cancel", Bottom, new Vector2(190f, 60f), new Vector2(330f, 120f), Muted, 50);
        SceneObject panelObject = panel.SceneObject;
        // The shop attaches the purchase itself to the confirm button after these.
        confirm.OnClick.Add(() => panelObject.SetActive(false));
        cancel.OnClick.Add(() => panelObject.SetActive(false));
        menu.confirmationBtn = confirm;
        AddFocus(panelObject, [confirm]);
        panelObject.SetActive(false);
        return panelObject;
    }
}
