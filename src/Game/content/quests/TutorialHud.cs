using System.Numerics;
using Funfair.Platform.Input;
using Funfair.Platform.Rendering;
using Funfair.Platform.Scenes;
using Funfair.Platform.Tweening;
using Funfair.Platform.UI;
using static UITheme;

/// <summary>
/// What the tutorial adds to the park's HUD: the run button beside the other touch controls, the
/// card above the touch controls that carries a step's explanation (shown only while it has one), and
/// the pulsing rings that point at a control while its step is in play.
/// </summary>
internal static class TutorialHud
{
    public const string RunButtonName = "Run";
    public const string CardName = "TutorialCard";
    public const float PulseTime = 0.9f;

    private static readonly Color RunColor = new(0.55f, 0.3f, 0.85f, 0.9f);

    public static TouchInputOverlay Overlay(PlayerCanvas hud) => hud.TpsUI!.GetComponent<TouchInputOverlay>()!;

    /// <summary>A round "Run" button left of the use button: held, it works the virtual button "Run".</summary>
    public static SceneObject AddRunButton(TouchInputOverlay overlay)
    {
        UIImage back = UIFactory.CreateImage(overlay.Transform, RunButtonName, BottomRight, new Vector2(-490f, 60f), new Vector2(150f, 150f),
            RunColor, Sprite.FromIcon(GameIcons.Circle));
        AddIcon(back.Transform, "Icon", GameIcons.ArrowRight, Centre, Vector2.Zero, 80f, Text);
        var button = back.SceneObject.AddComponent<UIButton>();
        button.TargetImage = back;
        back.SceneObject.AddComponent<TouchButton>().ButtonName = TouchInput.Run;
        return back.SceneObject;
    }

    /// <summary>The explanation card low in the middle, above the touch controls; its text is the tutorial's line.</summary>
    public static UIText AddExplanationCard(PlayerCanvas hud)
    {
        // On the touch controls, so it makes way for a ride's panel with them.
        UIImage card = CreateBackdrop(hud.TpsUI!.Transform, CardName, Bottom, new Vector2(0f, 230f), new Vector2(1000f, 130f));
        card.CornerRadius = 30f;
        var shown = card.SceneObject.AddComponent<MissionCard>();
        shown.card = UIFactory.AddGroup(card.SceneObject, 0f);
        AddIcon(card.Transform, "Icon", GameIcons.Star, Left, new Vector2(24f, 0f), 64f, Gold);
        UIText line = CreateLabel(card.Transform, "Explanation", "", Left, new Vector2(100f, 0f), new Vector2(880f, 124f), 36, Text, TextAnchor.MiddleLeft);
        line.RichText = true;
        shown.line = line;
        return line;
    }

    /// <summary>A switched-off ring round <paramref name="control"/> that pulses while it is shown.</summary>
    public static SceneObject AddRing(SceneObject control, float size)
    {
        UIImage ring = AddIcon(control.Transform, "Indicator", PlatformIcons.Ring, Centre, Vector2.Zero, size, Gold);
        Pulse(ring.SceneObject);
        ring.SceneObject.SetActive(false);
        return ring.SceneObject;
    }

    /// <summary>Makes <paramref name="indicator"/> swell and settle over and over while it is shown.</summary>
    public static void Pulse(SceneObject indicator)
    {
        var pulse = indicator.AddComponent<TweenAnimation>();
        pulse.Kind = TweenKind.PunchScale;
        pulse.EndValue = new Vector3(0.2f, 0.2f, 0f);
        pulse.Duration = PulseTime;
        pulse.Vibrato = 1;
        pulse.Elasticity = 0f;
        pulse.Loops = -1;
    }
}
