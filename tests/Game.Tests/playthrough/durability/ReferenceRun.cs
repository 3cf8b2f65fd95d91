using System.Reflection;

namespace Game.Tests.playthrough.durability;

/// <summary>
/// A run without kills as the rules model saw it: what must be stored after each act of the player,
/// in order, how many gifts of the maker's timed event were paid by then, and where the run's
/// checkpoints ("day 5") fall among the acts.
/// </summary>
public sealed class ReferenceRun
{
    private readonly RulesModel _model;
    private readonly Dictionary<string, int> _checkpoints = new();

    public ReferenceRun(RulesModel model)
    {
        _model = model;
        Observer = Recorder.Around(model, this);
        Add("fresh install", gifts: 0);
    }

    /// <summary>Hands to the play-through: it passes every act on to the model and records the outcome.</summary>
    public IPlayObserver Observer { get; }

    /// <summary>The stored values after each act; the first is the fresh install.</summary>
    public List<StoredView> Steps { get; } = new();

    /// <summary>The act that led to each step ("ItemBought 0 1 False").</summary>
    public List<string> Acts { get; } = new();

    /// <summary>Gifts of the timed event paid up to each step.</summary>
    public List<int> Gifts { get; } = new();

    public StoredView Last => Steps[^1];

    /// <summary>Every integer and text key the model has an opinion on by the end.</summary>
    public IEnumerable<string> IntKeys => _model.Keys.Keys;

    public IEnumerable<string> TextKeys => _model.Texts.Keys;

    /// <summary>Notes a checkpoint of the run at the current step.</summary>
    public void Checkpoint(string what) => _checkpoints.TryAdd(what, Steps.Count - 1);

    /// <summary>The step of a checkpoint of the run, or null when the run had none by that name ("resumed ...").</summary>
    public int? StepOf(string checkpoint) => _checkpoints.TryGetValue(checkpoint, out var step) ? step : null;

    /// <summary>The step of the first end of a day (checkpoint "day 5", "ending", "album") after the step, or the last step.</summary>
    public int EndOfDayAfter(int step) =>
        _checkpoints.Where(c => c.Value > step && (c.Key.StartsWith("day ", StringComparison.Ordinal) || c.Key is "ending" or "album"))
            .Select(c => c.Value).DefaultIfEmpty(Steps.Count - 1).Min();

    private void Add(string act, int gifts)
    {
        Steps.Add(StoredView.Of(_model));
        Acts.Add(act);
        Gifts.Add(gifts);
    }

    /// <summary>Passes each call on to the model, then records what it says is stored.</summary>
    public class Recorder : DispatchProxy
    {
        private RulesModel? _model;
        private ReferenceRun? _run;

        public static IPlayObserver Around(RulesModel model, ReferenceRun run)
        {
            var observer = Create<IPlayObserver, Recorder>();
            var recorder = (Recorder)(object)observer;
            (recorder._model, recorder._run) = (model, run);
            return observer;
        }

        protected override object? Invoke(MethodInfo? targetMethod, object?[]? args)
        {
            targetMethod!.Invoke(_model, args);
            var gifts = _run!.Gifts[^1] + (targetMethod.Name == nameof(IPlayObserver.ServerGift) ? 1 : 0);
            _run.Add(ActLine.Of(targetMethod, args), gifts);
            return null;
        }
    }
}
