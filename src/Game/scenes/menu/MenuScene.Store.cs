/*
 * Builds the shop's overlay and fills the StoreManager fields for the balance, name, price, lock,
 * stats picture, buy button and messages. Texts that depend on the chosen bus or the balance start
 * empty or at "0", and StoreManager has to write the real values. Buttons for paging, buying, the
 * reward and going back are bound to its methods by name, so it must exist before the panel is
 * built. MessagePanel makes the two message cards, which start hidden.
 */
using System.Numerics;
using BusRoute.Engine.Core;
using BusRoute.Engine.Rendering;
using BusRoute.Engine.UI;
using BusRoute.Game.FrontEnd;
using BusRoute.Game.Scenes.Kit;
using static BusRoute.Game.Scenes.Kit.UiBuilder;

namespace BusRoute.Game.Scenes.Menu;

// The shop's panel over the showroom: balance, paging, buy or select, stats, video reward, messages.
public static partial class MenuScene
{
    private static SceneObject BuildStorePanel(GameEngine e, SceneObject canvas, StoreManager shop)
    {
        var art = MenuArtBuilder.Shared;
        var panel = Fill(e, "StorePanel", canvas);
        Image(e, "Top shade", panel, art.ShadeDown, Color.White, Top, new(0f, -80f), new(4000f, 160f));
        // The shade is centred at 170, half its height of 340, so it rests on the bottom edge and
        // lies behind the name, price and buttons that are added later.
        Image(e, "Bottom shade", panel, art.ShadeUp, Color.White, Bottom, new(0f, 170f), new(4000f, 340f));
        Title(e, "Title", panel, "BUS SHOP", 60f, Yellow, Top, new(0f, -60f), new(600f, 90f));
        Button(e, "BackButton", panel, art.WideButton, Red, TopLeft, new(150f, -60f), new(240f, 86f), art.Back, "BACK", 40f)
            .AddBinding(shop, nameof(StoreManager.BackToMenu));

        // The corner value of 40 is half the height, which rounds the ends fully, as the meter bar
        // does.
        var wallet = Image(e, "Wallet", panel, MenuArtBuilder.Card(300f, 80f, 40f), new Color(0f, 0f, 0f, 0.5f), TopRight, new(-180f, -60f), new(300f, 80f)).Object;
        Image(e, "Coin", wallet, art.Coin, Color.White, Left, new(42f, 0f), new(62f, 62f));
        // Right alignment holds the last digit in place as the balance grows to the left. The box
        // starts at 30 - 105 = -75 from the wallet's centre, just clear of the coin, which ends at
        // -77.
        shop.TotalCash = Label(e, "TotalCash", wallet, "0", 44f, Color.White, Center, new(30f, 0f), new(210f, 70f), TextAlignment.MiddleRight, bold: true);

        var stats = Image(e, "Stats", panel, MenuArtBuilder.Card(330f, 250f), new Color(0f, 0f, 0f, 0.5f), Left, new(195f, 60f), new(330f, 250f)).Object;
        Label(e, "Stats title", stats, "STATS", 34f, Yellow, Top, new(0f, -32f), new(300f, 50f), bold: true);
        string[] names = { "Speed", "Brakes", "Seats" };
        // Rows are 55 apart, at -85, -140 and -195. The stats picture beside them is centred at
        // -140, level with the middle row, so its bars depend on this spacing.
        for (int i = 0; i < names.Length; i++)
            Label(e, names[i], stats, names[i], 28f, Color.White, TopLeft, new(70f, -85f - i * 55f), new(120f, 44f), TextAlignment.MiddleLeft, bold: true);
        // The picture starts as that of the first bus, matching entry 0 of the showroom.
        shop.properties = Image(e, "properties", stats, art.Stats[0], Color.White, TopLeft, new(225f, -140f), new(160f, 130f));

        shop._NameText = Title(e, "_NameText", panel, "", 58f, Color.White, Bottom, new(0f, 250f), new(700f, 80f));
        // An empty rectangle groups the coin and the price text, so the pair can be moved as one.
        var price = Rect(e, "Price", panel, Bottom, new(0f, 185f), new(360f, 60f));
        Image(e, "Coin", price, art.Coin, Color.White, Center, new(-80f, 0f), new(52f, 52f));
        shop._PriceText = Label(e, "_PriceText", price, "", 44f, Yellow, Center, new(50f, 0f), new(200f, 60f), TextAlignment.MiddleLeft, bold: true);
        shop.LockImage = Image(e, "LockImage", panel, art.Lock, Color.White, Bottom, new(-250f, 185f), new(64f, 64f));

        var buy = Button(e, "btnBuy", panel, art.BuyPicture, Color.White, Bottom, new(0f, 112f), new(320f, 92f));
        buy.AddBinding(shop, nameof(StoreManager.Buy));
        shop.btnBuy = buy;
        // The button's first face is this same buy picture. StoreManager holds both pictures, so
        // it can change the face between buying and selecting while the binding stays on Buy.
        shop.BuyImage = art.BuyPicture;
        shop.NextImage = art.SelectPicture;
        Button(e, "PreviousButton", panel, art.RoundButton, Blue, Bottom, new(-380f, 170f), new(120f, 120f), art.ArrowLeft)
            .AddBinding(shop, nameof(StoreManager.Previous));
        Button(e, "NextButton", panel, art.RoundButton, Blue, Bottom, new(380f, 170f), new(120f, 120f), art.ArrowRight)
            .AddBinding(shop, nameof(StoreManager.Next));
        // The amount shown is just a caption: the binding passes no value, so a change to the
        // reward must be made in StoreManager and repeated here.
        Button(e, "VideoButton", panel, art.WideButton, Color.FromHex("#8E44AD"), Right, new(-170f, 60f), new(280f, 96f), art.Video, "+2500", 40f)
            .AddBinding(shop, nameof(StoreManager.Reward));

        // The first card gets no closer and so has no button of its own, which leaves hiding it to
        // StoreManager. The second can be dismissed by the player through dialogfalse.
        shop._DialoguePanel = MessagePanel(e, panel, "_DialoguePanel", Green, new(0f, 150f), null);
        shop._DialoguexPanel = MessagePanel(e, panel, "_DialoguexPanel", Red, new(0f, 40f), shop);
        return panel;
    }

    // A message card whose first text shows the message; the warning card also has a close button.
    private static Transform MessagePanel(GameEngine e, SceneObject parent, string name, Color color, Vector2 position, StoreManager? closer)
    {
        var card = Image(e, name, parent, MenuArtBuilder.Card(620f, 120f, 30f), color.WithAlpha(0.95f), Center, position, new(620f, 120f), catchesPointer: true).Object;
        // With a close button on the right, the text moves 30 units left to make room. That button
        // is given no caption, so this label stays the card's one text.
        Label(e, "Message", card, "", 40f, Color.White, Center, new(closer == null ? 0f : -30f, 0f), new(540f, 100f), bold: true);
        if (closer != null)
        {
            Button(e, "CloseButton", card, MenuArtBuilder.Shared.RoundButton, new Color(0f, 0f, 0f, 0.35f), Right, new(-50f, 0f), new(72f, 72f), MenuArtBuilder.Shared.Close)
                .AddBinding(closer, nameof(StoreManager.dialogfalse));
        }
        // The card is hidden after its children are in place. The caller gets its Transform, from
        // which the message text can be reached and the card shown.
        card.SetActive(false);
        return card.Transform;
    }
}
