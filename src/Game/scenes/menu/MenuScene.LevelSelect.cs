/*
 * Builds the level selection panel and hands its parts to the two components that run it.
 * LevelSelectionDemo receives the grid, the level buttons and the selector, and its methods are
 * bound to the buttons for levels, Next and Back. LevelSelection receives the parts of a separate
 * preview card, which is built under the same panel and left inactive. Both components must exist
 * before the panel is built, since the bindings point at them.
 */
using System.Globalization;
using System.Numerics;
using BusRoute.Engine.Core;
using BusRoute.Engine.Rendering;
using BusRoute.Engine.UI;
using BusRoute.Game.Common;
using BusRoute.Game.FrontEnd;
using BusRoute.Game.Scenes.Kit;
using static BusRoute.Game.Scenes.Kit.UiBuilder;

namespace BusRoute.Game.Scenes.Menu;

// The level selection panel: a button per level, the selector, Next and Back.
public static partial class MenuScene
{
    /// <summary>Number of level buttons.</summary>
    public const int LevelCount = Levels.Count;

    private static SceneObject BuildLevelSelectionPanel(GameEngine e, SceneObject canvas, LevelSelectionDemo levels, LevelSelection classic)
    {
        var art = MenuArtBuilder.Shared;
        var panel = Fill(e, "LevelSelectionPanel", canvas);
        Backdrop(e, "Dim", panel, new Color(0.05f, 0.1f, 0.18f, 0.62f));
        Title(e, "Title", panel, "SELECT LEVEL", 68f, Yellow, Top, new(0f, -80f), new(900f, 100f));
        Label(e, "Hint", panel, "Finish a level to open the next one", 30f, Color.White, Top, new(0f, -150f), new(900f, 50f));

        Image(e, "Grid card", panel, MenuArtBuilder.Card(1080f, 390f), Night.WithAlpha(0.88f), Center, new(0f, -25f), new(1080f, 380f));
        var grid = Rect(e, "levelpanel", panel, Center, new(0f, -25f), new(1000f, 340f));
        // Index i holds the button of level i + 1, so code that reads the array must take one off
        // the level number.
        var buttons = new Button[LevelCount];
        for (int i = 0; i < LevelCount; i++)
        {
            int level = i + 1;
            // Five columns 200 apart and two rows: i = 7, level 8, lands at x = -400 + 2 * 200 =
            // 0, y = -85. The layout has room for ten, as i = 10 would land on the same spot as i
            // = 5.
            var at = new Vector2(-400f + (i % 5) * 200f, i < 5 ? 85f : -85f);
            var button = Button(e, $"Level {level}", grid, art.SquareButton, Blue, Center, at, new(140f, 140f), null, level.ToString(CultureInfo.InvariantCulture), 66f);
            // The level number travels with the binding, so one handler serves the whole grid.
            button.AddBinding(levels, nameof(LevelSelectionDemo.levelSelection), level);
            // Buttons start locked, and the component that receives the array below has to enable
            // those the player may use.
            button.Interactable = false;
            buttons[i] = button;
        }
        levels.levelpanel = grid;
        levels.btn = buttons;

        // The selector starts beside level 1, the level played unless another is chosen.
        var selector = Image(e, "Selector", buttons[0].Object, art.Selector, Color.White, Center, new(LevelSelectionDemo.SelectorOffset, 0f), new(58f, 58f));
        // The selector is a child of the first button, so its offset counts from that button's
        // centre. This needs at least one level.
        levels.Selector = selector;

        Button(e, "BackButton", panel, art.WideButton, Red, BottomLeft, new(170f, 75f), new(260f, 96f), art.Back, "BACK", 42f)
            .AddBinding(levels, nameof(LevelSelectionDemo.onClickBack));
        Button(e, "NextButton", panel, art.WideButton, Green, BottomRight, new(-190f, 75f), new(320f, 110f), art.Play, "NEXT", 52f)
            .AddBinding(levels, nameof(LevelSelectionDemo.OnClickNext));

        BuildClassicPreview(e, panel, classic);
        return panel;
    }

    // The older selection's preview card. No button of this menu opens it, so it stays hidden;
    // its component still keeps its own unlock flags.
    private static void BuildClassicPreview(GameEngine e, SceneObject panel, LevelSelection classic)
    {
        var art = MenuArtBuilder.Shared;
        var card = Image(e, "ClassicLevelPreview", panel, MenuArtBuilder.Card(420f, 360f), Night.WithAlpha(0.95f), Center, Vector2.Zero, new(420f, 360f), catchesPointer: true).Object;
        var play = Button(e, "LoadLevelBtn", card, art.LevelPreviews[0], Color.White, Center, new(0f, 30f), new(320f, 180f));
        play.AddBinding(classic, nameof(LevelSelection.OnClickNext));
        classic.LoadLevelBtn = play;
        // The button's first face is element 0 of this same array, so the array must not be empty.
        classic.LevelImages = art.LevelPreviews;
        classic.LockImage = Image(e, "Lock", play.Object, art.Lock, Color.White, Center, Vector2.Zero, new(96f, 96f)).Object;
        classic.LevelName = Label(e, "LevelName", card, "Level 1", 44f, Color.White, Bottom, new(0f, 50f), new(380f, 60f), bold: true);
        Button(e, "BackButton", card, art.RoundButton, Red, TopLeft, new(20f, -20f), new(64f, 64f), art.Back)
            .AddBinding(classic, nameof(LevelSelection.onClickBack));
        // The lock and then the whole card are switched off once the fields are filled, so
        // LevelSelection holds references to inactive objects and must activate them to show them.
        classic.LockImage.SetActive(false);
        card.SetActive(false);
    }
}
