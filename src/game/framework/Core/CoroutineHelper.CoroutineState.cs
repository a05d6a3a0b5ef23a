using System;
using System.Collections;
using Engine.Objects;
using Engine.Routines;

namespace Zephlings;

public sealed partial class CoroutineHelper
{
    /// <summary>One routine run by a single driver on the host; it can be paused, resumed, stopped and started again.</summary>
    public sealed class CoroutineState
    {
        private readonly CoroutineHelper host;
        private readonly IEnumerator coroutine;
        private bool running;
        private bool paused;
        private bool stopped;
        private Routine? wrapperCoroutine;

        internal CoroutineState(CoroutineHelper host, IEnumerator coroutine)
        {
            this.host = host;
            this.coroutine = coroutine;
        }

        public delegate void FinishedHandler(bool manual);

        /// <summary>Raised once when the routine runs out by itself; never when it is stopped.</summary>
        public event FinishedHandler? Finished;

        public bool Running => running;
        public bool Paused => paused;

        public void Start()
        {
            if (running) return;
            stopped = false;
            running = true;
            wrapperCoroutine = host.StartRoutine(CallWrapper());
        }

        public void Stop()
        {
            if (running) host.StopRoutine(wrapperCoroutine);
            running = false;
            stopped = true;
        }

        public void Pause() => paused = true;

        public void Resume() => paused = false;

        private IEnumerator CallWrapper()
        {
            yield return null;
            while (running)
            {
                if (paused)
                {
                    yield return null;
                    continue;
                }
                if (!TryAdvance(out bool more)) yield break;
                if (more) yield return coroutine.Current;
                else running = false;
            }
            Finished?.Invoke(stopped);
        }

        private bool TryAdvance(out bool more)
        {
            try
            {
                more = coroutine.MoveNext();
                return true;
            }
            catch (Exception e)
            {
                // A failed step ends the task without a finished event, and it no longer reads as running.
                Isolation.Report(host, nameof(CoroutineTask), e);
                running = false;
                more = false;
                return false;
            }
        }
    }
}
