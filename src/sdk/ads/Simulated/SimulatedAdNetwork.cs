using System;
using System.Collections.Generic;
using Engine.Platform;

namespace Lumbrix;

/// <summary>
/// What the simulated networks share: every call is recorded, every answer comes on the main thread in a later frame
/// as the ad type's <see cref="AdScript"/> says, and a show puts up the advert card, whose opening, end and close each
/// network turns into its own callbacks. Nothing is sent anywhere.
/// </summary>
public abstract class SimulatedAdNetwork
{
    private readonly Dictionary<string, AdScript> scripts = new();
    private readonly List<string> calls = new();

    protected SimulatedAdNetwork(string _network) => network = _network;

    /// <summary>The name the card shows.</summary>
    public string network { get; }

    /// <summary>Every call, oldest first, as "Name(arguments)".</summary>
    public IReadOnlyList<string> recorded_calls => calls;

    /// <summary>An SDK that was never started answers no load, as the outside ones do.</summary>
    public bool started { get; protected set; }

    /// <summary>The card of the show in progress; none between shows.</summary>
    public AdvertShow? showing { get; private set; }

    /// <summary>The ad type's answers, authored until a test changes them.</summary>
    public AdScript Script(string _ad_type)
    {
        if (!scripts.TryGetValue(_ad_type, out AdScript? script))
        {
            script = AdScript.Authored(_ad_type);
            scripts[_ad_type] = script;
        }
        return script;
    }

    /// <summary>Sets one answer for every ad type this network serves.</summary>
    public void ScriptAll(LoadAnswer _load)
    {
        foreach (string type in served_types) Script(type).load = _load;
    }

    protected abstract IReadOnlyList<string> served_types { get; }

    protected void Record(string _call) => calls.Add(_call);

    /// <summary>Runs in a later frame, <paramref name="_frames"/> frames on (at least one).</summary>
    protected static void Later(Action _answer, int _frames = 1)
    {
        if (_frames <= 1)
        {
            MainThread.Post(_answer);
            return;
        }
        MainThread.Post(() => Later(_answer, _frames - 1));
    }

    /// <summary>Answers a load of the type as scripted: loaded, no fill, failed, or never.</summary>
    protected void AnswerLoad(string _ad_type, Action _loaded, Action _no_fill, Action _failed)
    {
        if (!started) return;
        switch (Script(_ad_type).load)
        {
            case LoadAnswer.Loaded: Later(_loaded); break;
            case LoadAnswer.NoFill: Later(_no_fill); break;
            case LoadAnswer.Failed: Later(_failed); break;
        }
    }

    /// <summary>Puts the card up in a later frame as scripted; a card refused because another is up fails the show.</summary>
    protected void ShowCard(string _ad_type, string _placement, Action _failed)
    {
        AdScript script = Script(_ad_type);
        if (script.show == ShowAnswer.Never) return;
        if (script.show == ShowAnswer.Fails)
        {
            Later(_failed);
            return;
        }
        Later(() =>
        {
            var listener = new CardListener(this, _ad_type);
            // A network whose show names no place shows the place the mediation shows for.
            string place = _placement.Length > 0 ? _placement : AdServices.active_service?.location_showing?.keyword.keyword ?? "";
            showing = AdvertShow.Start(new AdvertRequest(network, _ad_type, place, script.countdown_seconds), listener);
            if (showing is null) _failed();
        });
    }

    protected abstract void CardOpened(string _ad_type);

    protected abstract void CardFinished(string _ad_type);

    protected abstract void CardClosed(string _ad_type, bool _watched);

    private sealed class CardListener : IAdvertListener
    {
        private readonly SimulatedAdNetwork owner;
        private readonly string type;

        public CardListener(SimulatedAdNetwork _owner, string _type)
        {
            owner = _owner;
            type = _type;
        }

        public void AdvertOpened() => owner.CardOpened(type);

        public void AdvertFinished() => owner.CardFinished(type);

        public void AdvertClosed(bool _watched)
        {
            owner.showing = null;
            owner.CardClosed(type, _watched);
        }
    }
}
