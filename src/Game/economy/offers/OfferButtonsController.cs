/*
 * Decides when each offer type gets a button. StartInterval adds a record and runs Interval, which
 * marks the record done after the wait and spawns the button if the type is in _canSpawn; if not,
 * a later ShowButtons spawns it. Remove drops the button together with its record, so the type
 * waits a full interval again. Availability changes come in through OnAvailableStateChanged and
 * clicks through OnButtonClicked.
 */
using System.Collections;
using Cordon.Engine.Injection;
using Cordon.Engine.Routines;
using Tarvik.Routines;

namespace _project.Offers;

/// <summary>
/// The offer buttons of the menu: each type appears its interval after the screen opens, hides and
/// shows with the screen, and leaves when it stops being available or, once clicked, expires.
/// </summary>
public sealed class OfferButtonsController(
    OfferButtonsFactory factory,
    OfferButtonsDespawner despawner,
    OffersConfigs configs,
    OfferAvailableState availableState,
    SceneRoutinesRunner? routines = null
) : IInitializable, IDisposable
{
    // A record is absent, a running interval, or "done" once the interval has passed.
    private sealed class TypeRecord
    {
        public Routine? Routine;
        public bool IsDone;
    }

    private readonly List<UIOfferButton> _buttons = [];
    private readonly Dictionary<string, TypeRecord> _records = [];
    /// <summary>
    /// Types that may spawn the moment their interval ends. ShowButtons and availability add to it;
    /// HideButtons and lost availability take away.
    /// </summary>
    private readonly HashSet<string> _canSpawn = [];
    /// <summary>
    /// The clicked button of an expiring offer, kept alive until the next ShowButtons removes it.
    /// </summary>
    private UIOfferButton? _expiredOffer;

    public IReadOnlyList<UIOfferButton> Buttons => _buttons;

    public void Initialize() => availableState.Changed += OnAvailableStateChanged;

    public void Dispose()
    {
        availableState.Changed -= OnAvailableStateChanged;
        _canSpawn.Clear();
        // Stopped so that no interval wakes after disposal and spawns a button.
        foreach (var record in _records.Values)
            routines?.StopRoutine(record.Routine);
        _records.Clear();
    }

    public void ShowButtons(IReadOnlyList<string> types)
    {
        if (_expiredOffer is not null)
        {
            Remove(_expiredOffer);
            _expiredOffer = null;
        }
        // Runs backwards because Remove shortens the list: taking out index 2 leaves 0 and 1 where
        // they were.
        for (var i = _buttons.Count - 1; i >= 0; i--)
        {
            if (!availableState.IsAvailable(configs.GetConfig(_buttons[i].Type)))
                Remove(_buttons[i]);
        }
        foreach (var type in types)
            _canSpawn.Add(type);
        foreach (var type in types)
        {
            if (!availableState.IsAvailable(configs.GetConfig(type)))
                continue;
            // A live button is shown again, a type without a record starts its wait, and a
            // finished wait spawns now. A wait still running is left alone, since Interval will
            // spawn the button itself.
            if (Find(type) is { } live)
                live.SetActive(true);
            else if (!_records.TryGetValue(type, out var record))
                StartInterval(type);
            else if (record.IsDone)
                Spawn(type);
        }
        // Lifts the lock that a click put on the buttons.
        foreach (var type in types)
            Find(type)?.SetInteractable(true);
    }

    public void HideButtons(IReadOnlyList<string> types)
    {
        foreach (var type in types)
            _canSpawn.Remove(type);
        // Hides all live buttons, not only the given types. Running intervals aren't stopped, so
        // time spent hidden still counts towards them.
        foreach (var button in _buttons)
            button.SetActive(false);
    }

    private void OnAvailableStateChanged()
    {
        foreach (var config in configs.Configs)
        {
            var type = config.Type;
            var available = availableState.IsAvailable(config);
            if (available)
                _canSpawn.Add(type);
            else
                _canSpawn.Remove(type);
            var live = Find(type);
            live?.SetActive(available);
            // Losing availability drops only a running wait, which starts from zero when the offer
            // returns; a done record is kept.
            if (available && live is null && !_records.ContainsKey(type))
                StartInterval(type);
            else if (!available && _records.TryGetValue(type, out var record) && !record.IsDone)
            {
                routines?.StopRoutine(record.Routine);
                _records.Remove(type);
            }
        }
    }

    private void StartInterval(string type)
    {
        // Without a runner no record is ever made, so no button appears. The record check keeps a
        // type from having two waits at once.
        if (routines is null || _records.ContainsKey(type))
            return;
        var record = new TypeRecord();
        _records[type] = record;
        record.Routine = routines.RunRoutine(Interval(type, record));
    }

    private IEnumerator Interval(string type, TypeRecord record)
    {
        yield return new WaitSeconds(configs.GetInterval(type));
        record.IsDone = true;
        record.Routine = null;
        if (_canSpawn.Contains(type))
            Spawn(type);
    }

    private void Spawn(string type)
    {
        var button = factory.Spawn(type);
        _buttons.Add(button);
        button.Clicked += OnButtonClicked;
    }

    private void Remove(UIOfferButton button)
    {
        // The button goes back to a pool, so a handler left on it would fire again in its next
        // use.
        button.Clicked -= OnButtonClicked;
        _buttons.Remove(button);
        _records.Remove(button.Type);
        despawner.Despawn(button);
    }

    private void OnButtonClicked(UIOfferButton button)
    {
        // One click locks the buttons live at that moment, so a second one can't be clicked before
        // the next ShowButtons.
        foreach (var live in _buttons)
            live.SetInteractable(false);
        if (configs.GetConfig(button.Type).IsExpiriable)
            _expiredOffer = button;
    }

    private UIOfferButton? Find(string type)
    {
        foreach (var button in _buttons)
        {
            if (button.Type == type)
                return button;
        }
        return null;
    }
}
