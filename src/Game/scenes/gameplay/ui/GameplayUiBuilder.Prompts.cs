using System.Globalization;
using System.Numerics;
using BusRoute.Engine.Core;
using BusRoute.Engine.Rendering;
using BusRoute.Engine.UI;
using BusRoute.Game.FrontEnd;
using BusRoute.Game.LevelPlay;
using BusRoute.Game.Scenes.Gameplay.Route;
using BusRoute.Game.Scenes.Kit;
using static BusRoute.Game.Scenes.Kit.UiBuilder;

namespace BusRoute.Game.Scenes.Gameplay.Ui;

// The opening panel, the briefing after the level-start move, the engine hint, the pedestrian
// warning, and the time-up and wrecked-bus panels of the timer and the crash counter.
public static partial class GameplayUiBuilder
{
    /// <summary>
    /// The opening panel: the level, its route and its time limit. START shows the cutscene camera,
    /// hides the panel and runs the level-start move, after which the briefing comes up.
    /// </summary>
    private static SceneObject BuildStartPanel(GameEngine e, SceneObject canvas, GameManagerU manager, AnimationsControls cutscene,
        SceneObject cutsceneCamera, int level, LevelRoute? route)
    {
        var art = MenuArtBuilder.Shared;
        var panel = DimPanel(e, canvas, "Start panel");
        var card = Card(e, panel, Center, new(0f, 10f), new(760f, 500f));
        Image(e, "Bus", card, art.Bus, Color.White, Top, new(0f, -62f), new(150f, 88f));
        Title(e, "Title", card, "LEVEL " + level.ToString(CultureInfo.InvariantCulture), 72f, Yellow, Top, new(0f, -150f), new(700f, 90f));
        Label(e, "Route", card, route?.Name ?? "", 36f, Color.White, Top, new(0f, -212f), new(700f, 50f), bold: true);
        float? limit = time_script.LimitFor(level);
        string[] lines =
        {
            route == null ? "" : string.Format(CultureInfo.InvariantCulture, "Pick up passengers at {0} bus stops", route.Stops.Count),
            "Drop them off at the Central Station",
            limit is { } l ? "Time limit: " + Seconds(l) + " seconds" : "",
        };
        for (int k = 0; k < lines.Length; k++)
            Label(e, $"Goal {k + 1}", card, lines[k], 28f, Soft, Top, new(0f, -268f - k * 40f), new(700f, 40f));
        var start = Button(e, "Start Button", card, art.WideButton, Green, Bottom, new(0f, 62f), new(380f, 104f), art.Play, "START", 52f);
        // As a scene editor's switch would: the cutscene camera comes on before the move is asked for.
        start.Clicked += () => cutsceneCamera.SetActive(true);
        start.AddBinding(manager, nameof(GameManagerU.ok_gameplay));
        start.AddBinding(cutscene, nameof(AnimationsControls.khaali));
        start.Object.AddComponent<bubbleEffect>();
        return panel;
    }

    private static SceneObject BuildBriefing(GameEngine e, SceneObject canvas, GameManagerU manager)
    {
        var art = MenuArtBuilder.Shared;
        var panel = Fill(e, "Level description panel", canvas);
        var card = Card(e, panel, Center, new(0f, 40f), new(820f, 370f), 0.94f);
        Title(e, "Title", card, "READY TO DRIVE", 50f, Yellow, Top, new(0f, -56f), new(760f, 70f));
        string[] lines =
        {
            "Start the engine, then follow the white arrows",
            "to the yellow bus stops. Drive into each bay",
            "and wait while the passengers get on.",
            "Keys: arrows drive, Down brakes and reverses, G gear",
        };
        for (int k = 0; k < lines.Length; k++)
            Label(e, $"Line {k + 1}", card, lines[k], 28f, Soft, Top, new(0f, -112f - k * 38f), new(780f, 38f));
        Button(e, "Briefing OK Button", card, art.WideButton, Green, Bottom, new(0f, 58f), new(260f, 90f), art.Check, "OK", 46f)
            .AddBinding(manager, nameof(GameManagerU.OnClickOK));
        return panel;
    }

    // Points down at the engine button from its left, clear of the road in the middle of the
    // screen; lets every touch through.
    private static SceneObject BuildEngineHint(GameEngine e, SceneObject canvas)
    {
        var panel = Fill(e, "Engine hint", canvas);
        var bubble = Image(e, "Bubble", panel, MenuArtBuilder.Card(300f, 60f, 30f), Orange, Bottom, new(-465f, 222f), new(300f, 60f));
        Label(e, "Hint", bubble.Object, "Tap ENGINE to start", 26f, Color.White, Center, Vector2.Zero, new(290f, 52f), bold: true);
        Image(e, "Arrow", panel, GameplayArt.ArrowDown, Orange, Bottom, new(-270f, 218f), new(56f, 56f));
        return panel;
    }

    private static SceneObject BuildWarning(GameEngine e, SceneObject canvas, GameManagerU manager)
    {
        var art = MenuArtBuilder.Shared;
        var panel = Fill(e, "Pedestrian warning", canvas);
        var card = Image(e, "Card", panel, MenuArtBuilder.Card(760f, 250f), Red.WithAlpha(0.96f), Center, new(0f, 60f), new(760f, 250f), catchesPointer: true).Object;
        Title(e, "Title", card, "WATCH OUT!", 62f, Color.White, Top, new(0f, -60f), new(700f, 80f));
        Label(e, "Text", card, "You hit a pedestrian.", 32f, Color.White, Top, new(0f, -118f), new(700f, 44f), bold: true);
        Button(e, "Warning OK Button", card, art.WideButton, Night, Bottom, new(0f, 50f), new(220f, 76f), null, "OK", 40f)
            .AddBinding(manager, nameof(GameManagerU.OnClickOKk));
        return panel;
    }

    // A level end that the timer or the crash counter switch on: time goes on, so it offers the
    // way out at once.
    private static SceneObject BuildSoftFail(GameEngine e, SceneObject canvas, GameManagerU manager, string name, string title, string text)
    {
        var art = MenuArtBuilder.Shared;
        var panel = DimPanel(e, canvas, name);
        var card = Card(e, panel, Center, Vector2.Zero, new(700f, 380f));
        Title(e, "Title", card, title, 64f, Red, Top, new(0f, -70f), new(660f, 90f));
        Label(e, "Text", card, text, 28f, Soft, Top, new(0f, -140f), new(660f, 44f));
        Button(e, "Restart Button", card, art.WideButton, Orange, Bottom, new(-150f, 76f), new(260f, 96f), GameplayArt.Restart, "RETRY", 40f)
            .AddBinding(manager, nameof(GameManagerU.OnClickRestart));
        var home = Button(e, "Home Button", card, art.WideButton, Blue, Bottom, new(150f, 76f), new(260f, 96f), GameplayArt.Home, "HOME", 40f);
        home.AddBinding(manager, nameof(GameManagerU.showLoading));
        home.AddBinding(manager, nameof(GameManagerU.OnClickHome));
        return panel;
    }
}
