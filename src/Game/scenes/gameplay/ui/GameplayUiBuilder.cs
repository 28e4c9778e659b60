using System.Globalization;
using System.Numerics;
using BusRoute.Engine.Core;
using BusRoute.Engine.Rendering;
using BusRoute.Engine.UI;
using BusRoute.Game.LevelPlay;
using BusRoute.Game.Scenes.Gameplay.Route;
using BusRoute.Game.Scenes.Kit;
using BusRoute.Platform.Vehicle;
using static BusRoute.Game.Scenes.Kit.UiBuilder;

namespace BusRoute.Game.Scenes.Gameplay.Ui;

/// <summary>
/// Builds the gameplay screen on one canvas (1280 x 720 units, scaled to the window): the
/// driving panel, the level manager's panels, the prompts of the stops and failure conditions,
/// with every button bound to its handler. Drawn in the order built, so later panels lie on top.
/// </summary>
public static partial class GameplayUiBuilder
{
    internal static readonly Color Dim = new(0f, 0f, 0f, 0.55f);
    internal static readonly Color Soft = new(0.85f, 0.9f, 0.95f);

    /// <summary>Builds the screen for level <paramref name="level"/> (its texts name the level, route and time limit).</summary>
    internal static GameplayUi Build(GameEngine e, int level, GameManagerU manager, AnimationsControls cutscene, SceneObject cutsceneCamera, BusParts bus)
    {
        var canvas = Canvas(e, "Gameplay canvas");
        var route = RouteTable.For(level);
        var (driving, controls, control, timer, damage) = BuildDrivingPanel(e, canvas, manager, bus, level);
        var parkPanels = Fill(e, "Park panels", canvas);
        var engineHint = BuildEngineHint(e, canvas);
        var warning = BuildWarning(e, canvas, manager);
        var timeUp = BuildSoftFail(e, canvas, manager, "Time up panel", "TIME'S UP!", "The passengers got tired of waiting.");
        var gameOver = BuildSoftFail(e, canvas, manager, "Game over panel", "BUS WRECKED", "Three crashes: the bus has to go back to the depot.");
        var start = BuildStartPanel(e, canvas, manager, cutscene, cutsceneCamera, level, route);
        var ui = new GameplayUi
        {
            GamePlayPanel = driving,
            Controls = controls,
            Control = control,
            Timer = timer,
            Damage = damage,
            ParkPanels = parkPanels,
            EnginePanel = engineHint,
            WarningPanel = warning,
            TimeUpPanel = timeUp,
            GameOverPanel = gameOver,
            StartPanel = start,
            LevelDescriptionPanel = BuildBriefing(e, canvas, manager),
            PausePanel = BuildPause(e, canvas, manager),
            WatchVideoPanel = BuildWatchVideo(e, canvas, manager),
            LevelCompletePanel = BuildLevelComplete(e, canvas, manager, level),
            LevelFailedPanel = BuildLevelFailed(e, canvas, manager),
            LoadingPanel = BuildLoading(e, canvas),
        };
        // The scene opens on the opening panel alone.
        foreach (var panel in new[] { driving, engineHint, warning, timeUp, gameOver, ui.LevelDescriptionPanel, ui.PausePanel, ui.WatchVideoPanel, ui.LevelCompletePanel, ui.LevelFailedPanel, ui.LoadingPanel })
            panel.SetActive(false);
        return ui;
    }

    /// <summary>A stop's park panel, its OK bound to the stop's <c>okbtn</c>; built switched off.</summary>
    internal static SceneObject ParkPanel(GameEngine e, GameplayUi ui, BusStop stop, LevelRoute route, int index)
    {
        var art = MenuArtBuilder.Shared;
        var panel = Fill(e, $"Park panel L{route.Level} S{index + 1}", ui.ParkPanels);
        // Above the bus, which the main camera keeps in the middle of the screen.
        var card = Card(e, panel, Top, new(0f, -222f), new(600f, 190f), 0.95f);
        Image(e, "Icon", card, GameplayArt.Passenger, Green, TopLeft, new(64f, -60f), new(76f, 76f));
        Label(e, "Title", card, "PASSENGERS ON BOARD", 38f, Yellow, Top, new(40f, -42f), new(520f, 56f), bold: true);
        string where = string.Format(CultureInfo.InvariantCulture, "Stop {0} of {1}: {2}", index + 1, route.Stops.Count, route.Stops[index].Name);
        Label(e, "Stop", card, where, 26f, Soft, Top, new(40f, -84f), new(520f, 40f));
        Button(e, "Park OK Button", card, art.WideButton, Green, Bottom, new(0f, 48f), new(240f, 80f), art.Check)
            .AddBinding(stop, nameof(BusStop.okbtn));
        panel.SetActive(false);
        return panel;
    }

    private static SceneObject Card(GameEngine e, SceneObject parent, Vector2 anchor, Vector2 at, Vector2 size, float alpha = 0.97f) =>
        Image(e, "Card", parent, MenuArtBuilder.Card(size.X, size.Y), Night.WithAlpha(alpha), anchor, at, size, catchesPointer: true).Object;

    private static SceneObject DimPanel(GameEngine e, SceneObject canvas, string name)
    {
        var panel = Fill(e, name, canvas);
        Backdrop(e, "Dim", panel, Dim);
        return panel;
    }

    private static string Seconds(float value) => value.ToString("0", CultureInfo.InvariantCulture);
}
