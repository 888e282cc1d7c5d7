namespace Talvo.Game;

// Iron for gold and gold for iron, in tenths of what the player has.
public sealed partial class shop_script
{
    const decimal gold_per_iron = 20;
    const int all_tenths = 10;

    /// <summary>They add up to nothing, so hops may overlap.</summary>
    static readonly int[] arrow_hop = [5, 20, -1, -2, -3, -4, -5, -10];

    /// <summary>Each is named after what it gives.</summary>
    public Node consumables_pop_gold = null!, consumables_pop_iron = null!;

    /// <summary>Holds the arrow and the flash, which serve both pop-ups.</summary>
    public Node consumables_marks = null!;

    public Node consumables_arrow_1 = null!;
    public Image shop_effect_1_Image = null!;
    public Label consumables_1_gold_text = null!, consumables_1_iron_text = null!, consumables_2_iron_text = null!;

    /// <summary>The gold that is paid for iron.</summary>
    public Label consumables_2_gem_text = null!;

    /// <summary>How many tenths the player pays.</summary>
    public int plus_minus;

    public decimal iron_chk;
    public decimal gold_chk;

    decimal share => plus_minus * 0.1m;

    /// <param name="num">1 to get gold, 2 to get iron.</param>
    public void gold_change_click(int num)
    {
        plus_minus = 0;
        sound_script.score_up_play();
        if (num is not (1 or 2))
            return;
        exchange_show(num);
        amounts_set(for_gold: num == 1);
    }

    /// <summary>The amounts that an exchange shows as it opens, none yet, for readying it ahead; changes nothing else.</summary>
    /// <param name="num">1 to get gold, 2 to get iron.</param>
    public void exchange_texts_ahead(int num)
    {
        foreach (var label in num == 1 ? [consumables_1_iron_text, consumables_1_gold_text] : (Label[])[consumables_2_gem_text, consumables_2_iron_text])
            amount_show(label, 0);
    }

    /// <param name="num">1 more and 2 less for gold; 3 more and 4 less for iron.</param>
    public void consumables_plus_minus_click(int num)
    {
        Run(arrow_up());
        if (num is < 1 or > 4)
            return;
        plus_minus = Math.Clamp(plus_minus + (num is 1 or 3 ? 1 : -1), 0, all_tenths);
        amounts_set(for_gold: num <= 2);
    }

    public void set_gold_iron()
    {
        iron_chk = game_manager.iron_total * share;
        gold_chk = game_math.multiply(iron_chk, gold_per_iron);
        amount_show(consumables_1_iron_text, iron_chk);
        amount_show(consumables_1_gold_text, gold_chk);
    }

    public void set_iron_gem()
    {
        gold_chk = game_manager.gold_total * share;
        iron_chk = gold_chk / gold_per_iron;
        amount_show(consumables_2_gem_text, gold_chk);
        amount_show(consumables_2_iron_text, iron_chk);
    }

    public void consumables_gold_ok_click() => exchange(for_gold: true);
    public void consumables_iron_ok_click() => exchange(for_gold: false);

    public void consumables_pop_close()
    {
        sound_script.score_up_play();
        exchange_show(0);
    }

    public IEnumerable<Wait> consumables_ok_effect_corou()
    {
        sound_script.item_get_play();
        sound_script.coin_drop_play();
        return frame_flash.shine(shop_effect_1_Image);
    }

    public IEnumerable<Wait> arrow_up()
    {
        sound_script.score_up_play();
        foreach (var step in arrow_hop)
        {
            consumables_arrow_1.LocalY += step;
            yield return wait_effect_delay;
        }
    }

    static void amount_show(Label label, decimal amount)
    {
        game_manager.number_string_convert(amount);
        label.Text = game_manager.number_string;
    }

    /// <summary>One at a time, as they share their amounts; 0 shows neither.</summary>
    void exchange_show(int num) => (consumables_pop_gold.Active, consumables_pop_iron.Active, consumables_marks.Active) = (num == 1, num == 2, num != 0);

    void amounts_set(bool for_gold)
    {
        if (for_gold)
            set_gold_iron();
        else
            set_iron_gem();
    }

    void exchange(bool for_gold)
    {
        if (plus_minus == 0)
            return;
        Run(consumables_ok_effect_corou());
        // The totals may have changed since the amounts were shown.
        amounts_set(for_gold);
        game_manager.gold_total = game_math.add(game_manager.gold_total, for_gold ? gold_chk : -gold_chk);
        game_manager.iron_total = game_math.add(game_manager.iron_total, for_gold ? -iron_chk : iron_chk);
        game_manager.get_total_set();
        plus_minus = 0;
        amounts_set(for_gold);
    }
}
