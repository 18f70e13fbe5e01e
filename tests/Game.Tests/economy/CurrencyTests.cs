/*
 * Checks a currency's balance in its two forms: Amount, which is the real and stored one, and
 * VisualAmount, which the label shows and which may lag behind. Each test starts a GameHost first
 * and then builds a controller, which reads and writes PreferenceStore.Current under a key made of
 * "Currency_" and the type.
 */
using Cordon.Engine.Storage.Preferences;
using Cordon.Game.Tests.Foundation;
using Tarvik.Currency;

namespace Cordon.Game.Tests.Economy;

public sealed class CurrencyTests
{
    private static CurrencyController Soft(float start = 0f) =>
        new(new CurrencyConfig { Type = "Soft", DefaultAmount = start });

    [Fact]
    public void Earning_and_spending_move_the_stored_balance_and_raise_in_order()
    {
        using var host = GameHost.Start();
        var soft = Soft(100f);
        var events = new List<string>();
        soft.VisualAmountChanged += v => events.Add($"visual {v}");
        soft.Changed += v => events.Add($"changed {v}");
        soft.Earned += v => events.Add($"earned {v}");
        soft.Spent += v => events.Add($"spent {v}");

        // From 100, earning 50 gives 150 and spending 150 gives exactly 0, which is allowed. The
        // third call asks for 0.01 more than is left and adds no event, so six are expected.
        Assert.True(soft.TryEarn(50f, updateVisual: true));
        Assert.True(soft.TrySpend(150f, "gun_unlock", "inventory"));
        Assert.False(soft.TrySpend(0.01f, "gun_unlock", "inventory"));

        Assert.Equal(
            ["visual 150", "changed 150", "earned 50", "visual 0", "changed 0", "spent 150"],
            events
        );
        // The fallback of -1 tells a stored zero from a missing key.
        Assert.Equal(0f, PreferenceStore.Current.GetFloat("Currency_Soft", -1f));
        host.Logged.Expect("Trying to set incorrect amount");
    }

    [Theory]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    [InlineData(float.NegativeInfinity)]
    [InlineData(-5f)]
    public void Amounts_that_are_not_finite_or_negative_are_refused(float amount)
    {
        using var host = GameHost.Start();
        var soft = Soft(10f);

        Assert.False(soft.TryEarn(amount, updateVisual: true));
        Assert.False(soft.TrySpend(amount, "gun_upgrade", "inventory"));
        Assert.False(soft.TrySet(amount, save: true, updateVisual: true));

        Assert.Equal((10f, 10f), (soft.Amount, soft.VisualAmount));
        // Neither the refused calls nor creating the controller with a default amount may write to
        // the store.
        Assert.False(PreferenceStore.Current.HasKey("Currency_Soft"));
    }

    [Fact]
    public void A_reward_earned_quietly_shows_only_when_the_label_catches_up()
    {
        using var host = GameHost.Start();
        var soft = Soft(20f);
        float? shownDelta = null;
        soft.VisualAmountUpdated += d => shownDelta = d;

        soft.TryEarn(30f, updateVisual: false);
        Assert.Equal((50f, 20f), (soft.Amount, soft.VisualAmount));

        // Closes the gap in one step and reports its size: 50 - 20 = 30.
        soft.TryUpdateVisualCurrencyAmount();
        Assert.Equal((30f, 50f), (shownDelta, soft.VisualAmount));
    }

    [Fact]
    public void A_stored_balance_is_read_back_and_a_clamp_caps_it()
    {
        using var host = GameHost.Start();
        // Must be written before the controller is made, which reads it. Then 80 + 50 = 130 is cut
        // to 100, the cap of a decorator left at its defaults; without the stored 80 the result
        // would be only 50.
        PreferenceStore.Current.SetFloat("Currency_Soft", 80f);
        var capped = new CurrencyController(
            new CurrencyConfig { Type = "Soft", Decorators = [new ClampCurrencyDecorator()] }
        );

        capped.TryEarn(50f, updateVisual: true);

        Assert.Equal(100f, capped.Amount);
    }
}
