/*
 * Checks which material the bus body wears for a stored selection, and what happens when the
 * selection or the setup is unusable. The tests go through Run, which builds a bus, stores the
 * index, starts the host and hands back the pieces to inspect. Hosts outlive Run and are disposed
 * after the test.
 */
using BusRoute.Engine.Diagnostics;
using BusRoute.Engine.Rendering;
using BusRoute.Game.Common;
using BusRoute.Game.LevelPlay;
using BusRoute.Testing;

namespace BusRoute.Game.Tests.Followers;

public class LiveryTests : IDisposable
{
    private readonly Disposables _made = new();

    /// <summary>
    /// A null selection leaves the preference key unwritten. Without withBody the renderer still
    /// exists but is not given to the component, so the caller can see that its paint is untouched.
    /// </summary>
    private (HeadlessHost Host, MeshRenderer Body, Material[] Colors) Run(int? selected, int liveries = 5, bool withBody = true)
    {
        var colors = Enumerable.Range(0, liveries).Select(i => new Material($"Livery {i}")).ToArray();
        MeshRenderer body = null!;
        var host = HeadlessHost.WithScene(b =>
        {
            var bus = b.Create("Bus");
            body = b.Create("Body", bus).AddComponent<MeshRenderer>();
            body.SharedMaterial = new Material("Factory paint");
            var livery = bus.AddComponent<busselection>();
            livery.Colors = colors;
            if (withBody) livery.Body = body;
        });
        _made.Add(host);
        if (selected is int i) host.Engine.Preferences.SetInt(PrefKeys.SelectedPlayer, i);
        host.Start();
        // Three frames are run so that an error repeated per frame would raise the count above the
        // expected one.
        host.Step(3);
        return (host, body, colors);
    }

    private static int Errors(HeadlessHost host) => host.Log.Lines.Count(l => l.Level == LogLevel.Error);

    /// <summary>
    /// With five liveries the valid indexes are 0 to 4, so 5 and -1 sit just outside on either
    /// side.
    /// </summary>
    [Theory]
    [InlineData(null, 0, false)]
    [InlineData(0, 0, false)]
    [InlineData(2, 2, false)]
    [InlineData(4, 4, false)]
    [InlineData(5, 0, true)]
    [InlineData(-1, 0, true)]
    public void BusWearsTheSelectedLivery_AnIndexOutsideTheListGivesTheFirstAndAnError(int? selected, int worn, bool error)
    {
        var (host, body, colors) = Run(selected);
        Assert.Same(colors[worn], body.SharedMaterial);
        Assert.Equal(error ? 1 : 0, Errors(host));
    }

    [Fact]
    public void NoBodyOrNoLiveries_LogAnErrorAndLeaveTheBusAsItIs()
    {
        var (noBody, body, _) = Run(1, withBody: false);
        Assert.Equal("Factory paint", body.SharedMaterial!.Name);
        Assert.Equal(1, Errors(noBody));

        // An empty list makes even index 0 unusable, yet a single error is expected.
        var (noColors, bare, _) = Run(null, liveries: 0);
        Assert.Equal("Factory paint", bare.SharedMaterial!.Name);
        Assert.Equal(1, Errors(noColors));
    }

    public void Dispose() => _made.Dispose();
}
