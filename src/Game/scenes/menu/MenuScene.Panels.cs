/*
 * Builds four full-canvas panels of the menu: main, settings, quit and loading. The builders share
 * one pattern: fill the canvas, add the art, bind the buttons to MenuManager methods by name, and
 * return the panel's root object. The panels are left active here, so showing one at a time is up
 * to whoever holds the returned roots. The settings and loading builders also store references in
 * the components they serve, so the MenuManager must exist before any builder runs.
 */
using System.Numerics;
using BusRoute.Engine.Core;
using BusRoute.Engine.Rendering;
using BusRoute.Engine.UI;
using BusRoute.Game.FrontEnd;
using BusRoute.Game.Scenes.Kit;
using static BusRoute.Game.Scenes.Kit.UiBuilder;

namespace BusRoute.Game.Scenes.Menu;

// The main menu, settings, quit dialog and loading panels.
public static partial class MenuScene
{
    private static SceneObject BuildMainPanel(GameEngine e, SceneObject canvas, MenuManager menu)
    {
        var art = MenuArtBuilder.Shared;
        var panel = Fill(e, "MenuPanel", canvas);
        // Half the height equals the offset, so the shade's top edge meets the top of the canvas.
        // Its width of 4000, far beyond the 1280 reference, keeps the sides covered on very wide
        // windows.
        Image(e, "Top shade", panel, art.ShadeDown, Color.White, Top, new(0f, -150f), new(4000f, 300f));
        Image(e, "Logo bus", panel, art.Bus, Color.White, Top, new(-330f, -118f), new(150f, 88f));
        Title(e, "Title", panel, "BUS ROUTE", 104f, Yellow, Top, new(60f, -112f), new(640f, 130f));
        Label(e, "Subtitle", panel, "City bus driver", 34f, Color.White, Top, new(60f, -200f), new(640f, 50f), bold: true);

        var play = Button(e, "PlayButton", panel, art.WideButton, Green, Center, new(0f, -40f), new(460f, 136f), art.Play, "PLAY", 64f);
        play.AddBinding(menu, nameof(MenuManager.OnclickPlay));
        play.Object.AddComponent<bubbleEffect>();
        // This button and the next are 330 wide with centres at -180 and 180, so their inner edges
        // are at -15 and 15, a gap of 30. Widening either means moving both to keep the row even.
        Button(e, "StoreButton", panel, art.WideButton, Orange, Center, new(-180f, -215f), new(330f, 104f), art.Cart, "SHOP", 44f)
            .AddBinding(menu, nameof(MenuManager.OnclickStore));
        Button(e, "SettingsButton", panel, art.WideButton, Blue, Center, new(180f, -215f), new(330f, 104f), art.Gear, "SETTINGS", 38f)
            .AddBinding(menu, nameof(MenuManager.OnClickSetting));
        Button(e, "QuitButton", panel, art.RoundButton, Red, TopLeft, new(70f, -70f), new(96f, 96f), art.Close)
            .AddBinding(menu, nameof(MenuManager.ShowQuit));
        return panel;
    }

    private static SceneObject BuildSettingsPanel(GameEngine e, SceneObject canvas, MenuManager menu)
    {
        var art = MenuArtBuilder.Shared;
        var panel = Fill(e, "SettingPanel", canvas);
        Backdrop(e, "Dim", panel, new Color(0f, 0f, 0f, 0.55f));
        // The card takes the pointer itself, so a click between its buttons stops at the card.
        // Later widgets are parented to the card and are placed from its edges, not the canvas's.
        var card = Image(e, "Card", panel, MenuArtBuilder.Card(640f, 440f), Night.WithAlpha(0.96f), Center, Vector2.Zero, new(640f, 440f), catchesPointer: true).Object;
        Title(e, "Title", card, "SETTINGS", 60f, Yellow, Top, new(0f, -60f), new(600f, 80f));
        Label(e, "Music label", card, "Music", 44f, Color.White, Center, new(-110f, 20f), new(280f, 80f), TextAlignment.MiddleLeft, bold: true);
        var music = Button(e, "MusicButton", card, art.MusicOn, Color.White, Center, new(150f, 20f), new(120f, 120f));
        music.AddBinding(menu, nameof(MenuManager.Sound));
        // The menu gets the button's own image, the one that shows the face, so it can change the
        // picture without replacing the button.
        menu.Musicbtn = music.GetComponent<Image>();
        // The order matters: index 0 is the on picture and index 1 the off picture. The face given
        // to the button above and the flag below both start at on, and the three must agree.
        menu.MusicSoundOnOff = new[] { art.MusicOn, art.MusicOff };
        menu.isMusic = true;
        // The rate button carries its own review request; the review service draws what follows.
        var rate = Button(e, "RateButton", card, art.WideButton, Orange, Bottom, new(-155f, 70f), new(280f, 92f), art.Star, "RATE US", 38f);
        // The argument is evaluated first, so the Review component is added to the button's object
        // and the button is then bound to it. The request therefore lives and goes with the
        // button.
        rate.AddBinding(rate.Object.AddComponent<Review>(), nameof(Review.RateGame));
        Button(e, "BackButton", card, art.WideButton, Blue, Bottom, new(155f, 70f), new(280f, 92f), art.Back, "BACK", 42f)
            .AddBinding(menu, nameof(MenuManager.ShowMenu));
        return panel;
    }

    private static SceneObject BuildQuitPanel(GameEngine e, SceneObject canvas, MenuManager menu)
    {
        var art = MenuArtBuilder.Shared;
        var panel = Fill(e, "QuitPanel", canvas);
        Backdrop(e, "Dim", panel, new Color(0f, 0f, 0f, 0.6f));
        // As in the settings panel, the card catches the pointer, and the two answers hang from
        // its bottom edge: centres at -150 and 150 with a width of 250 leave a gap of 50 between
        // them.
        var card = Image(e, "Card", panel, MenuArtBuilder.Card(660f, 380f), Night.WithAlpha(0.97f), Center, Vector2.Zero, new(660f, 380f), catchesPointer: true).Object;
        Title(e, "Question", card, "Leave Bus Route?", 54f, Color.White, Top, new(0f, -95f), new(620f, 90f));
        Label(e, "Hint", card, "Your progress and coins are saved.", 28f, new Color(0.8f, 0.85f, 0.9f), Top, new(0f, -165f), new(620f, 50f));
        Button(e, "YesButton", card, art.WideButton, Red, Bottom, new(-150f, 80f), new(250f, 100f), null, "YES", 48f)
            .AddBinding(menu, nameof(MenuManager.OnClickYES));
        Button(e, "NoButton", card, art.WideButton, Green, Bottom, new(150f, 80f), new(250f, 100f), null, "NO", 48f)
            .AddBinding(menu, nameof(MenuManager.OnClickNO));
        return panel;
    }

    private static SceneObject BuildLoadingPanel(GameEngine e, SceneObject canvas, MenuManager menu)
    {
        var art = MenuArtBuilder.Shared;
        var panel = Fill(e, "LoadingPanel", canvas);
        // The sky is a gradient just 4 pixels wide and 128 high, stretched over the panel; the
        // white tint leaves its colours as they are.
        Backdrop(e, "Backdrop", panel, Color.White, new Sprite("loading sky", Texture.Gradient("loading sky", 4, 128, Color.FromHex("#12304F"), Color.FromHex("#2E6FB7"))));
        Image(e, "Bus", panel, art.Bus, Color.White, Center, new(0f, 110f), new(300f, 175f));
        Title(e, "Loading", panel, "LOADING...", 60f, Color.White, Center, new(0f, -35f), new(700f, 90f));

        // The bar runs from 0 to 1, so progress is given as a fraction. Whole numbers must stay
        // off, or it could show just empty and full.
        var slider = MeterBarBuilder.Build(e, "LoadingBar", panel, Center, new(0f, -130f), new(760f, 40f), new Color(0f, 0f, 0f, 0.45f), Green, 1f, wholeNumbers: false);
        // The component sits on the panel itself, next to the graphics it drives, and needs both
        // the slider and the menu set here before it can do its work.
        var bar = panel.AddComponent<LoadingBar>();
        bar.Bar = slider;
        bar.Menu = menu;
        Label(e, "Tip", panel, "Tip: stop inside the bus stop to let the passengers on.", 28f, new Color(0.85f, 0.9f, 0.95f), Bottom, new(0f, 110f), new(1100f, 50f));
        return panel;
    }
}
