/*
 * Builds the red offline banner with its two lines of text and returns its object switched off.
 * MainMenuScene keeps that object in menu.internetPanel, so showing the notice is a matter of
 * activating it.
 */
using System.Numerics;
using Funfair.Platform.Rendering;
using Funfair.Platform.Scenes;
using Funfair.Platform.UI;
using static UITheme;

/// <summary>The notice shown while the device has no network; the game runs slowed down behind it.</summary>
internal static class OfflineNotice
{
    public static SceneObject Build(Transform canvas)
    {
        UIImage banner = UIFactory.CreateImage(canvas, "InternetPanel", Top, new Vector2(0f, -140f), new Vector2(900f, 150f),
            new Color(0.78f, 0.2f, 0.22f, 0.95f), null, 36f);
        CreateLabel(banner.Transform, "Heading", "No internet connection", Top, new Vector2(0f, -18f), new Vector2(860f, 70f), 50, Text, bold: true);
        CreateLabel(banner.Transform, "Hint", "Connect to the internet to carry on playing", Bottom, new Vector2(0f, 16f), new Vector2(860f, 50f), 32, Text);
        // Starts inactive, so the banner does not appear on a menu that has only just been built.
        banner.SceneObject.SetActive(false);
        return banner.SceneObject;
    }
}
