/*
 * Builds five panels of the gameplay canvas, each method returning the panel's root object for its
 * caller to keep. Buttons are tied to GameManagerU by method name, so what a click does is decided
 * there and not here. Restarting from the pause panel leads to watchVideo, whereas the complete
 * and failed panels bind OnClickRestart directly. Nothing in these methods shows or hides a panel.
 */
using System.Globalization;
using System.Numerics;
using BusRoute.Engine.Core;
using BusRoute.Engine.Rendering;
using BusRoute.Engine.UI;
using BusRoute.Game.Common;
using BusRoute.Game.FrontEnd;
using BusRoute.Game.LevelPlay;
using BusRoute.Game.Scenes.Kit;
using static BusRoute.Game.Scenes.Kit.UiBuilder;

namespace BusRoute.Game.Scenes.Gameplay.Ui;

// The level manager's modal panels: pause, the video offer, level complete, level failed, loading.
public static partial class GameplayUiBuilder
{
    /// <summary>
    /// The three buttons are stacked by hand from the card's middle: RESUME spans 92 to -12,
    /// RESTART -32 to -128 and HOME -144 to -240. The card ends at -260, so another button needs a
    /// taller card.
    /// </summary>
    private static SceneObject BuildPause(GameEngine e, SceneObject canvas, GameManagerU manager)
    {
        var art = MenuArtBuilder.Shared;
        var panel = DimPanel(e, canvas, "Pause panel");
        var card = Card(e, panel, Center, Vector2.Zero, new(560f, 520f));
        Title(e, "Title", card, "PAUSED", 66f, Yellow, Top, new(0f, -70f), new(520f, 90f));
        Button(e, "Resume Button", card, art.WideButton, Green, Center, new(0f, 40f), new(380f, 104f), GameplayArt.Play, "RESUME", 46f)
            .AddBinding(manager, nameof(GameManagerU.OnClickResume));
        // Bound to watchVideo, not OnClickRestart: the restart itself is bound to the WATCH button
        // of the video panel.
        Button(e, "Restart Button", card, art.WideButton, Orange, Center, new(0f, -80f), new(380f, 96f), GameplayArt.Restart, "RESTART", 40f)
            .AddBinding(manager, nameof(GameManagerU.watchVideo));
        var home = Button(e, "Home Button", card, art.WideButton, Blue, Center, new(0f, -192f), new(380f, 96f), GameplayArt.Home, "HOME", 40f);
        // Two handlers share one click. showLoading is added before OnClickHome, and every Home
        // button here keeps that order, so the loading request comes ahead of the leaving one.
        home.AddBinding(manager, nameof(GameManagerU.showLoading));
        home.AddBinding(manager, nameof(GameManagerU.OnClickHome));
        return panel;
    }

    /// <summary>
    /// Both ways out of the offer are existing handlers: WATCH uses the same OnClickRestart as the
    /// other restart buttons, and BACK uses OnClickPause, the one behind the driving panel's pause
    /// button.
    /// </summary>
    private static SceneObject BuildWatchVideo(GameEngine e, SceneObject canvas, GameManagerU manager)
    {
        var art = MenuArtBuilder.Shared;
        var panel = DimPanel(e, canvas, "Watch video panel");
        var card = Card(e, panel, Center, Vector2.Zero, new(680f, 420f));
        Title(e, "Title", card, "RESTART LEVEL?", 56f, Yellow, Top, new(0f, -66f), new(640f, 80f));
        Image(e, "Video", card, art.Video, Color.White, Center, new(0f, 40f), new(110f, 110f));
        Label(e, "Text", card, "A short video plays first.", 30f, Soft, Center, new(0f, -40f), new(640f, 44f));
        Button(e, "Watch Button", card, art.WideButton, Green, Bottom, new(-150f, 76f), new(270f, 96f), art.Video, "WATCH", 40f)
            .AddBinding(manager, nameof(GameManagerU.OnClickRestart));
        Button(e, "Back Button", card, art.WideButton, Blue, Bottom, new(150f, 76f), new(270f, 96f), art.Back, "BACK", 40f)
            .AddBinding(manager, nameof(GameManagerU.OnClickPause));
        return panel;
    }

    private static SceneObject BuildLevelComplete(GameEngine e, SceneObject canvas, GameManagerU manager, int level)
    {
        var art = MenuArtBuilder.Shared;
        var panel = DimPanel(e, canvas, "Level complete panel");
        var card = Card(e, panel, Center, Vector2.Zero, new(780f, 560f));
        Title(e, "Title", card, "LEVEL COMPLETE!", 66f, Yellow, Top, new(0f, -70f), new(740f, 90f));
        // Always three stars, whatever the result, at x = -130, 0 and 130. The middle one is
        // larger (130 against 104) and its centre sits 10 lower, which brings the top edges almost
        // level: -110 against -113.
        for (int k = 0; k < 3; k++)
            Image(e, "Star", card, GameplayArt.Star, Yellow, Top, new((k - 1) * 130f, k == 1 ? -175f : -165f), k == 1 ? new(130f, 130f) : new(104f, 104f));
        Label(e, "Delivered", card, "All passengers delivered!", 32f, Color.White, Center, new(0f, -10f), new(740f, 44f), bold: true);
        Image(e, "Coin", card, art.Coin, Color.White, Center, new(-100f, -72f), new(64f, 64f));
        // Reads the amount from the manager's constant so the text follows it; this label only
        // displays the reward and pays nothing out.
        Label(e, "Reward", card, "+" + GameManagerU.CompletionCoins.ToString(CultureInfo.InvariantCulture), 50f, Yellow, Center, new(40f, -72f), new(220f, 64f), bold: true);
        var home = Button(e, "Home Button", card, art.RoundButton, Blue, Bottom, new(-250f, 84f), new(104f, 104f), GameplayArt.Home);
        home.AddBinding(manager, nameof(GameManagerU.showLoading));
        home.AddBinding(manager, nameof(GameManagerU.OnClickHome));
        Button(e, "Restart Button", card, art.RoundButton, Orange, Bottom, new(-130f, 84f), new(104f, 104f), GameplayArt.Restart)
            .AddBinding(manager, nameof(GameManagerU.OnClickRestart));
        // The comparison is >= so that a level number beyond the last also reads MENU. Only the
        // caption changes: the handlers below are the same in both cases, so the wording has to
        // stay in step with what OnClickNext does.
        var next = Button(e, "Next Button", card, art.WideButton, Green, Bottom, new(120f, 84f), new(300f, 104f), art.ArrowRight, level >= Levels.Last ? "MENU" : "NEXT", 48f);
        next.AddBinding(manager, nameof(GameManagerU.showLoading));
        next.AddBinding(manager, nameof(GameManagerU.OnClickNext));
        next.Object.AddComponent<bubbleEffect>();
        return panel;
    }

    /// <summary>
    /// Takes no level, unlike the complete panel, because its text and buttons are the same for
    /// every level.
    /// </summary>
    private static SceneObject BuildLevelFailed(GameEngine e, SceneObject canvas, GameManagerU manager)
    {
        var art = MenuArtBuilder.Shared;
        var panel = DimPanel(e, canvas, "Level failed panel");
        var card = Card(e, panel, Center, Vector2.Zero, new(700f, 420f));
        Title(e, "Title", card, "LEVEL FAILED", 66f, Red, Top, new(0f, -72f), new(660f, 90f));
        Label(e, "Text", card, "Drive carefully and try again!", 30f, Soft, Center, new(0f, 20f), new(660f, 44f));
        Button(e, "Restart Button", card, art.WideButton, Orange, Bottom, new(-150f, 80f), new(270f, 100f), GameplayArt.Restart, "RETRY", 42f)
            .AddBinding(manager, nameof(GameManagerU.OnClickRestart));
        var home = Button(e, "Home Button", card, art.WideButton, Blue, Bottom, new(150f, 80f), new(270f, 100f), GameplayArt.Home, "HOME", 42f);
        home.AddBinding(manager, nameof(GameManagerU.showLoading));
        home.AddBinding(manager, nameof(GameManagerU.OnClickHome));
        return panel;
    }

    /// <summary>
    /// Needs no manager, since it has no button to bind. It uses a plain Fill with its own backdrop
    /// instead of the DimPanel and card of the other four.
    /// </summary>
    private static SceneObject BuildLoading(GameEngine e, SceneObject canvas)
    {
        var art = MenuArtBuilder.Shared;
        var panel = Fill(e, "Loading panel", canvas);
        Backdrop(e, "Backdrop", panel, Color.White, new Sprite("gameplay loading sky", Texture.Gradient("gameplay loading sky", 4, 128, Color.FromHex("#12304F"), Color.FromHex("#2E6FB7"))));
        Image(e, "Bus", panel, art.Bus, Color.White, Center, new(0f, 90f), new(300f, 175f));
        Title(e, "Loading", panel, "LOADING...", 60f, Color.White, Center, new(0f, -50f), new(700f, 90f));
        return panel;
    }
}
