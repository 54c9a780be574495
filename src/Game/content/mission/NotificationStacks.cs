/*
 * Sets up what a mission needs to show notifications: two containers under the HUD, a manager that
 * holds them, and one template for each kind. Build makes the containers first, then hands them
 * and the templates to the manager. Both templates come from the same generic helper, so small and
 * main messages share their animation states and structure and differ in size, font, alignment and
 * lifetime.
 */
using System.Numerics;
using Funfair.Platform.Animation;
using Funfair.Platform.Rendering;
using Funfair.Platform.Scenes;
using Funfair.Platform.UI;
using static UITheme;

/// <summary>
/// The notification manager of a mission with its two stacks on the HUD: small one-line messages
/// rising from the left edge above the joystick, main messages dropping from under the level
/// banner, and the templates each request copies.
/// </summary>
internal static class NotificationStacks
{
    public const float SmallLifeTime = 3f;
    public const float MainLifeTime = 4f;
    private const float OpenSeconds = 0.3f;

    public static NotificationManager Build(World world, Transform hud)
    {
        UIRect small = UIFactory.CreateRect(hud, "SmallNotifications", Left, new Vector2(40f, -20f), new Vector2(620f, 60f));
        UIRect main = UIFactory.CreateRect(hud, "MainNotifications", Top, new Vector2(0f, -360f), new Vector2(1000f, 130f));
        var manager = world.CreateObject("NotificationManager").AddComponent<NotificationManager>();
        manager.smallNotifContainer = small.Transform;
        manager.mainNotifContainer = main.Transform;
        // The sizes repeat those of the containers above, so a change to one needs the same change
        // to the other.
        manager.smallNotifPrefab = Template<SmallNotification>(world, "SmallNotification", new Vector2(620f, 60f), 34, TextAnchor.MiddleLeft, SmallLifeTime);
        manager.mainNotifPrefab = Template<MainNotification>(world, "MainNotification", new Vector2(1000f, 130f), 50, TextAnchor.MiddleCenter, MainLifeTime);
        return manager;
    }

    private static SceneObject Template<T>(World world, string name, Vector2 size, int fontSize, TextAnchor alignment, float lifeTime)
        where T : GameplayNotification, new()
    {
        SceneObject template = world.CreateTemplate(name);
        template.AddComponent<UIRect>().Stretch();
        UIGroup group = UIFactory.AddGroup(template, 0f);
        // With this and the body's raycast target off, a message lying over the HUD does not
        // swallow touches meant for the controls.
        group.BlocksRaycasts = false;
        Animator animator = template.AddComponent<Animator>();
        // Open runs once into "Shown", which loops and has no next state, so a message stays up
        // until the close state is played from elsewhere.
        animator.AddState(GameplayNotification.OpenState, OpenSeconds, next: "Shown");
        animator.AddState("Shown", 1f, loop: true);
        animator.AddState(GameplayNotification.CloseState, GameplayNotification.CloseSeconds);

        UIImage back = UIFactory.CreateImage(template.Transform, "Body", alignment == TextAnchor.MiddleLeft ? Left : Centre, Vector2.Zero, size, Panel, null, size.Y * 0.3f);
        back.RaycastTarget = false;
        // The label is inset by 24 at each side and 4 above and below: a 620 by 60 message leaves
        // 572 by 52 for text.
        UIText text = CreateLabel(back.Transform, "Text", "", Centre, Vector2.Zero, size - new Vector2(48f, 8f), fontSize, UITheme.Text, alignment, bold: true);

        T notification = template.AddComponent<T>();
        notification.lifeTime = lifeTime;
        notification.notifText = text;
        NotificationLook look = template.AddComponent<NotificationLook>();
        look.animator = animator;
        look.group = group;
        look.body = back.Transform;
        return template;
    }
}
