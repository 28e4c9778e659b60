using System.Collections;
using BusRoute.Engine.Scheduling;

namespace BusRoute.Engine.Core;

public abstract partial class Component
{
    /// <summary>Calls this component's parameterless method <paramref name="method"/> after <paramref name="seconds"/> of scaled time.</summary>
    public void CallLater(string method, float seconds) => Engine.Scheduler.CallLater(this, method, seconds);

    /// <summary>Starts a routine, running it at once up to its first wait.</summary>
    public Routine StartRoutine(IEnumerator routine) => Engine.Scheduler.Start(this, routine);

    /// <summary>Starts the routine that this component's method <paramref name="method"/> returns.</summary>
    public Routine? StartRoutine(string method) => Engine.Scheduler.Start(this, method);

    /// <summary>Stops this component's routines that were started by the name <paramref name="method"/>.</summary>
    public void StopRoutine(string method) => Engine.Scheduler.Stop(this, method);

    /// <summary>Stops one routine.</summary>
    public void StopRoutine(Routine routine) => routine.Stop();

    /// <summary>Stops all of this component's routines.</summary>
    public void StopAllRoutines()
    {
        if (_object != null) Engine.Scheduler.StopAll(this);
    }
}
