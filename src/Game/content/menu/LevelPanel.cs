/*
 * Builds the level-selection panel and fills LevelSelection.levelButtons, where slot 0 holds the
 * card numbered 1. Build places the grid and calls BuildCard for each slot; BuildCard dresses one
 * card and ties its click to SelectLevel. The way back, menu.LevelToCharacter, is given both to
 * the Back button and to AddFocus.
 */
using System.Globalization;
using System.Numerics;
using Funfair.Platform.Rendering;
using Funfair.Platform.Scenes;
using Funfair.Platform.UI;
using static UITheme;

/// <summary>Ten level cards in two rows of five, each with its number, its title and a lock while locked.</summary>
internal static class LevelPanel
{
    private const int Columns = 5;
    private static readonly Vector2 CardSize = new(280f, 250f);
    private static readonly Color LockedCard = new(0.66f, 0.68f, 0.74f);
    private static readonly Color LockDisc = new(0.14f, 0.16f, 0.3f);

    public static SceneObject Build(Transform canvas, float hiddenX, MainMenu menu, LevelSelection levels, int count, UISounds sounds)
    {
        UIRect panel = CreatePanel(canvas, "LevelPanel", new Vector2(hiddenX, 0f));
        Transform t = panel.Transform;
        CreateBackdrop(t, "Backdrop", Centre, new Vector2(0f, -90f), new Vector2(1700f, 700f));
        CreateLabel(t, "Heading", "Choose a level", Top, new Vector2(0f, -150f), new Vector2(1000f, 90f), 64, Text, bold: true);
        UIButton back = CreateButton(t, "Back", "Back", TopLeft, new Vector2(50f, -40f), new Vector2(240f, 100f), Muted);
        back.OnClick.Add(menu.LevelToCharacter);
        back.OnClick.Add(sounds.PlaySlide);

        // Titles are optional: without loaded resources the list is empty, and a card beyond its
        // end gets a blank title, while the number of cards still follows count.
        Levels[] rows = RuntimeResources.Instance?.levels ?? Array.Empty<Levels>();
        levels.levelButtons = new UIButton[count];
        for (int i = 0; i < count; i++)
        {
            int column = i % Columns, row = i / Columns;
            // The 2 is the middle of five columns and has to change along with Columns. Card 7
            // falls in column 2 of row 1, so it sits at x 0 and y 60 - 300 = -240; card 0 sits at
            // -640, 60.
            var position = new Vector2((column - 2) * (CardSize.X + 40f), 60f - row * (CardSize.Y + 50f));
            string title = i < rows.Length ? rows[i].levelName : "";
            levels.levelButtons[i] = BuildCard(t, i, position, title, levels);
        }
        // With no levels there is no first card to focus, so an empty list is passed instead of
        // reading slot 0.
        AddFocus(panel.SceneObject, count > 0 ? [levels.levelButtons[0]] : [], menu.LevelToCharacter);
        return panel.SceneObject;
    }

    private static UIButton BuildCard(Transform panel, int index, Vector2 position, string title, LevelSelection levels)
    {
        string number = (index + 1).ToString(CultureInfo.InvariantCulture);
        UIButton card = UIFactory.CreateButton(panel, "Level " + number, number, Centre, position, CardSize, Card, DarkText, 110, 34f);
        // The text is found by its child name, so this line depends on CreateButton calling it
        // "Label"; otherwise the next lines fail on null.
        SceneObject label = card.Transform.Find("Label")!.SceneObject;
        label.GetComponent<UIText>()!.Bold = true;
        label.GetComponent<UIRect>()!.Pin(Top, new Vector2(0f, -20f), new Vector2(260f, 150f));
        CreateLabel(card.Transform, "Title", title, Bottom, new Vector2(0f, 18f), new Vector2(260f, 60f), 30, DarkText);
        // A locked card is greyed but solid, so the stage does not show through it, and its
        // padlock sits gold on a dark disc where it reads on the grey.
        card.DisabledColor = LockedCard;
        UIImage disc = AddIcon(card.Transform, "Lock", GameIcons.Circle, TopRight, new Vector2(-12f, -12f), 72f, LockDisc);
        AddIcon(disc.Transform, "Padlock", GameIcons.Lock, Centre, Vector2.Zero, 46f, Gold);
        var badge = card.SceneObject.AddComponent<LevelLockBadge>();
        badge.button = card;
        // The padlock is a child of the disc, so switching this one object hides or shows both.
        badge.lockIcon = disc.SceneObject;
        // Passes the zero-based index, not the printed number. As a parameter it is separate for
        // each card, whereas a lambda over the loop's i would see its final value.
        card.OnClick.Add(() => levels.SelectLevel(index));
        return card;
    }
}
