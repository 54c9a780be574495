using System.Numerics;
using Funfair.Platform.Rendering;
using Funfair.Platform.Scenes;
using Funfair.Platform.UI;

namespace Funfair.Platform.Input;

/// <summary>
/// The on-screen controls as one group: a joystick at the bottom left for "Horizontal" and
/// "Vertical", and at the bottom right a "Jump" button and a "Fire1" (use) button. Hide it as a
/// whole through <see cref="Shown"/>, or by deactivating its object (controls held then let go).
/// </summary>
public sealed class TouchInputOverlay : Component
{
    private static readonly Color StickBase = new(1f, 1f, 1f, 0.18f);
    private static readonly Color StickRing = new(1f, 1f, 1f, 0.55f);
    private static readonly Color StickKnob = new(1f, 1f, 1f, 0.8f);
    private static readonly Color JumpColor = new(0.16f, 0.55f, 0.96f, 0.9f);
    private static readonly Color FireColor = new(0.98f, 0.6f, 0.12f, 0.9f);

    public UIGroup? Group;
    public TouchJoystick? Joystick;
    public UIButton? JumpButton;
    public UIButton? FireButton;

    /// <summary>Visible and working, or invisible and letting the pointer through.</summary>
    public bool Shown
    {
        get => Group is not null && Group.Alpha > 0f && Group.BlocksRaycasts;
        set
        {
            if (Group is null) return;
            Group.Alpha = value ? 1f : 0f;
            Group.Interactable = value;
            Group.BlocksRaycasts = value;
        }
    }

    /// <summary>Builds the overlay filling <paramref name="parent"/> (a canvas, or a panel on one); call inside a scene build.</summary>
    public static TouchInputOverlay Create(Transform parent, string name = "TouchControls")
    {
        UIRect root = UIFactory.CreateStretched(parent, name);
        var overlay = root.SceneObject.AddComponent<TouchInputOverlay>();
        overlay.Group = UIFactory.AddGroup(root.SceneObject);

        UIImage stick = UIFactory.CreateImage(root.Transform, "Joystick", Vector2.Zero, new Vector2(70f, 70f), new Vector2(320f, 320f),
            StickBase, Sprite.FromIcon(PlatformIcons.Circle));
        UIImage ring = UIFactory.AddImage(UIFactory.CreateStretched(stick.Transform, "Ring").SceneObject, StickRing, Sprite.FromIcon(PlatformIcons.Ring));
        ring.RaycastTarget = false;
        UIImage knob = UIFactory.CreateImage(stick.Transform, "Knob", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(140f, 140f),
            StickKnob, Sprite.FromIcon(PlatformIcons.Circle));
        knob.RaycastTarget = false;
        overlay.Joystick = stick.SceneObject.AddComponent<TouchJoystick>();
        overlay.Joystick.Knob = knob.SceneObject.GetComponent<UIRect>();

        overlay.JumpButton = RoundButton(root.Transform, TouchInput.Jump, new Vector2(-70f, 90f), 190f, JumpColor, PlatformIcons.ArrowUp);
        overlay.FireButton = RoundButton(root.Transform, TouchInput.Fire1, new Vector2(-290f, 70f), 170f, FireColor, PlatformIcons.Hand);
        return overlay;
    }

    private static UIButton RoundButton(Transform parent, string buttonName, Vector2 position, float size, Color color, Icon icon)
    {
        UIImage back = UIFactory.CreateImage(parent, buttonName, new Vector2(1f, 0f), position, new Vector2(size, size),
            color, Sprite.FromIcon(PlatformIcons.Circle));
        UIImage picture = UIFactory.AddImage(UIFactory.CreateStretched(back.Transform, "Icon", size * 0.24f).SceneObject,
            Color.White, Sprite.FromIcon(icon));
        picture.RaycastTarget = false;
        var button = back.SceneObject.AddComponent<UIButton>();
        button.TargetImage = back;
        back.SceneObject.AddComponent<TouchButton>().ButtonName = buttonName;
        return button;
    }
}
