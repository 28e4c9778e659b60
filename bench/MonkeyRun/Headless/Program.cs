using System.Numerics;
using BusRoute.Engine.Core;
using BusRoute.Engine.Input;
using BusRoute.Engine.UI;
using BusRoute.Game.Common;
using BusRoute.Testing;

// Plays each level headless, from its gameplay scene on, with random input for some minutes of
// game time (clicks on the buttons shown, on the screens' known buttons and anywhere, key holds,
// pedal holds), following wherever the buttons lead, and reports every error line and exception.
// Usage: MonkeyHeadless SEED [MINUTES-PER-LEVEL] [LEVEL...]   (default: 5 minutes, levels 1 to 10)
int seed = args.Length > 0 && int.TryParse(args[0], out int s) ? s : 1;
double minutes = args.Length > 1 && double.TryParse(args[1], out double m) ? m : 5;
int[] levels = args.Length > 2 ? args.Skip(2).Select(int.Parse).ToArray() : Levels.All.ToArray();

int failed = 0;
foreach (int level in levels)
{
    var run = new MonkeyLevel(level, seed, minutes);
    var errors = run.Play();
    Console.WriteLine($"level {level}: {run.Frames} frames, {run.SceneLoads} scene loads, bus driven {run.Driven:F0} m, quit: {run.Quit}, error lines: {errors.Count}");
    foreach (var group in errors.GroupBy(e => e.Split('\n')[0]).OrderByDescending(g => g.Count()).Take(10))
        Console.WriteLine($"  {group.Count()} x {group.First()}");
    if (errors.Count > 0) failed++;
}
return failed == 0 ? 0 : 1;

/// <summary>One level's random run on a fresh engine.</summary>
internal sealed class MonkeyLevel(int level, int seed, double minutes)
{
    // Buttons of the screens at 1280x720 (menu, level selection, briefing, HUD, pause, shop, settings, dialogs).
    private static readonly Vector2[] Buttons =
    [
        new(640, 400), new(460, 570), new(820, 570), new(70, 70), new(240, 297), new(440, 297), new(640, 297), new(1040, 465),
        new(170, 640), new(1090, 640), new(640, 535), new(640, 420), new(640, 420), new(70, 150), new(335, 30), new(335, 260),
        new(222, 145), new(335, 145), new(447, 145), new(95, 625), new(245, 625), new(370, 660), new(370, 660), new(460, 660),
        new(550, 660), new(640, 660), new(730, 660), new(820, 660), new(910, 660), new(1055, 610), new(1195, 600), new(640, 318),
        new(640, 437), new(640, 550), new(150, 57), new(1110, 297), new(260, 550), new(1020, 550), new(640, 605), new(790, 340),
        new(485, 507), new(795, 507), new(639, 337), new(490, 478), new(790, 478), new(790, 467),
    ];

    private static readonly Key[] Keys =
        [Key.Up, Key.Up, Key.Up, Key.Down, Key.Left, Key.Right, Key.W, Key.A, Key.S, Key.D, Key.Space, Key.G, Key.Enter, Key.Escape];

    private readonly List<Vector2> _shown = new();
    private GameEngine? _engine;
    private readonly Random _random = new(seed * 1000 + level);

    public int Frames { get; private set; }
    public int SceneLoads { get; private set; }
    public bool Quit { get; private set; }
    public float Driven { get; private set; }

    public List<string> Play()
    {
        using var rig = GamePlayRig.Start(level);
        var host = rig.Host;
        _engine = host.Engine;
        var errors = new List<string>();
        try
        {
            var input = host.Input;
            var scene = host.Engine.ActiveScene;
            int total = (int)(minutes * 60 / GamePlayRig.FrameSeconds);
            while (Frames < total && !host.Engine.QuitRequested)
            {
                int frames = Act(input);
                for (int i = 0; i < frames && Frames < total; i++, Frames++)
                {
                    var bus = host.Engine.FindWithTag(BusRoute.Game.Common.Tags.Player);
                    var before = bus?.Transform.Position;
                    host.Step();
                    if (before is { } b && bus!.Transform.Position is var after) Driven += Vector3.Distance(b, after);
                    if (host.Engine.ActiveScene != scene) { scene = host.Engine.ActiveScene; SceneLoads++; }
                }
                // One frame with nothing held, so the next action is a fresh press.
                input.Lift();
                foreach (var key in Keys) input.Release(key);
                host.Step();
                Frames++;
            }
            Quit = host.Engine.QuitRequested;
        }
        catch (Exception e)
        {
            errors.Add($"exception out of the frame: {e}");
        }
        errors.InsertRange(0, rig.Errors.Select(l => l.Text));
        try { Directory.Delete(host.DataFolder, true); } catch (IOException) { }
        return errors;
    }

    // The middle of a button the screen shows now, as a player's eye finds one.
    private Vector2? ShownButton()
    {
        _shown.Clear();
        foreach (var button in _engine!.FindAll<Button>())
            if (button.Object.ActiveInHierarchy && button.IsInteractable && button.GetComponent<UiRect>()?.ScreenRect is { Width: > 0 } rect)
                _shown.Add(rect.Center);
        return _shown.Count == 0 ? null : _shown[_random.Next(_shown.Count)];
    }

    // Starts one random action and returns how many frames it lasts.
    private int Act(ScriptedInput input)
    {
        int r = _random.Next(100);
        if (r < 45)
        {
            var jitter = new Vector2(_random.Next(-12, 13), _random.Next(-8, 9));
            input.Pointer = r switch
            {
                < 25 when ShownButton() is { } shown => shown + jitter,
                < 35 => Buttons[_random.Next(Buttons.Length)] + jitter,
                _ => new Vector2(_random.Next(1280), _random.Next(720)),
            };
            input.Press();
            return _random.Next(1, 10);
        }
        if (r < 75)
        {
            input.Hold(Keys[_random.Next(Keys.Length)]);
            if (_random.Next(3) == 0) input.Hold(Keys[_random.Next(Keys.Length - 1)]);
            return _random.Next(2, 150);
        }
        if (r < 90)
        {
            input.Pointer = _random.Next(2) == 0 ? new Vector2(1195, 600) : Buttons[_random.Next(Buttons.Length)];
            input.Press();
            return _random.Next(20, 200);
        }
        return _random.Next(5, 200);
    }
}
