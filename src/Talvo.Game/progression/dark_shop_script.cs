namespace Talvo.Game;

/// <summary>The dark merchant's offer, his prices and the list of what was bought. Item k has the k-th letter as its code.</summary>
public sealed partial class dark_shop_script : play_component
{
    public const int item_count = 15;

    const float first_offer_y = -65;
    const float second_offer_y = -175;
    const float first_owned_y = -360;
    const float row_pitch = 115;

    static readonly family<int> base_prices = new(1, [40000, 15000, 15000, 20000, 20000, 20000, 20000, 20000, 15000, 30000, 30000, 25000, 25000, 30000, 25000]);

    /// <summary>The codes of the owned items, the newest first.</summary>
    public static string dark_item_get_string = "";

    /// <summary>The codes that can still be offered.</summary>
    public static string dark_all_dice_string = "";

    /// <summary>He has nothing left to sell, and stays away.</summary>
    public static bool dark_cat_hide_bool;

    public ScrollList list = null!;

    /// <summary>One row for each item, which serves the offer and then the list of owned items; hidden while it is in neither.</summary>
    public readonly family<Node> box = new(1, item_count);
    public readonly family<Button> box_btn = new(1, item_count);
    public readonly family<Label> dark_item_name = new(1, item_count);
    public readonly family<Label> dark_item_info = new(1, item_count);
    public readonly family<Label> dark_price_text = new(1, item_count);

    /// <summary>Each item's base price, or its rolled price while it is offered.</summary>
    public readonly family<int> dark_price = new(1, [.. base_prices]);

    public Node dark_text_1_obj = null!;
    public Node dark_text_2_obj = null!;
    public Node dark_no_500_text_obj = null!;
    public Label dark_text_2 = null!;
    public Label dark_no_500_text = null!;
    public Label collect_text = null!;
    public Node dark_buy_pop = null!;
    public Node gem_no_pop = null!;
    public Image buy_icon_Image = null!;
    public Label select_name = null!;
    public Label select_info = null!;
    public Label dark_cost_text = null!;
    public Image get_effect_obj = null!;

    public string dark_sell_1_string = "";
    public string dark_sell_2_string = "";
    public int select_dark_item_num;
    public int dark_cost;

    static Node dark_no_pop_obj => home_ui_script.dark_no_pop_obj;
    static Figure dark_cat_obj => npc_script.dark_shop_obj;

    /// <summary>Rolls a visit's offer: one item, or one time in four two.</summary>
    public void dark_dice_set()
    {
        for (var item = 1; item <= item_count; item++)
            (dark_price[item], box[item].Active) = (base_prices[item], false);
        pool_set();
        dark_cat_hide_bool = dark_all_dice_string == "";
        if (dark_cat_hide_bool)
        {
            dark_cat_obj.Active = false;
            return;
        }
        list.Content.LocalY = 0;
        var two = dark_all_dice_string.Length > 1 && Rng.Range(0, 4) == 0;
        dark_sell_1_string = offer(first_offer_y);
        dark_sell_2_string = two ? offer(second_offer_y) : "";
    }

    /// <summary>Builds the pop-up.</summary>
    public void dark_shop_set()
    {
        if (!dark_cat_obj.Active)
            foreach (var row in box)
                row.Active = false;
        top_text_chk();
        pool_set();
        var owned = dark_item_get_string;
        if (owned != "")
            dark_no_pop_obj.Active = false;
        for (var place = 0; place < owned.Length; place++)
            if (item_of(owned[place]) is >= 1 and <= item_count and var item)
                row_place(item, first_owned_y - row_pitch * place, for_sale: false);

        list.Content.Height = -first_owned_y + row_pitch * (owned.Length - 0.4f);
        collect_text.Text = collection_text.of(owned.Length, item_count);
        if (owned.Length == item_count)
            list.Content.LocalY = 260;
        dark_no_500_text_obj.Active = dark_all_dice_string == "" && game_manager.event_ok_count < 500;
    }

    public void top_text_chk()
    {
        dark_text_2_obj.Active = dark_no_pop_obj.Active;
        dark_text_1_obj.Active = !dark_text_2_obj.Active;
    }

    public void dark_buy(int num)
    {
        if (!may_buy(num))
            return;
        select_dark_item_num = num;
        buy_question_fill(num);
        dark_buy_pop.Active = true;
    }

    void buy_question_fill(int item)
    {
        dark_cost_text.Text = $"{dark_price[item]}";
        buy_icon_Image.Sprite = Sprite.Named($"dark_item/{item}");
        (select_name.Text, select_info.Text) = (dark_item_name[item].Text, dark_item_info[item].Text);
    }

    /// <summary>
    /// Fills the purchase question as it would open for the first item on offer, for readying it ahead: its picture and its
    /// texts are shown at sizes that the offer's rows do not show them at. Changes nothing else.
    /// </summary>
    public void buy_question_ahead()
    {
        if (dark_sell_1_string is [var code] && item_of(code) is var item && is_left(item))
            buy_question_fill(item);
    }

    public void dark_item_buy()
    {
        dark_buy_pop.Active = false;
        if (!may_buy(select_dark_item_num))
            return;
        sound_script.item_get_play();
        dark_item_get_string = code_of(select_dark_item_num) + dark_item_get_string;
        store.SetString("DARK_ITEM_GET_STRING", dark_item_get_string);
        game_manager.gem_total -= dark_cost;
        game_manager.dark_item_set();
        player_act.friend_show_chk();
        dark_shop_set();
        get_effect_start();
    }

    public void get_effect_start() => Run(frame_flash.play(get_effect_obj, 0.03));

    public void gem_no_pop_close() => inner_pops_close();

    /// <summary>Closing the merchant's pop-up closes what is open in it.</summary>
    public void inner_pops_close() => gem_no_pop.Active = dark_buy_pop.Active = false;

    static int item_of(char code) => code - 'a' + 1;

    static char code_of(int item) => (char)('a' + item - 1);

    static void pool_set()
    {
        dark_item_get_string = store.GetString("DARK_ITEM_GET_STRING");
        dark_all_dice_string = string.Concat((game_manager.event_ok_count < 500 ? "abcilmn" : "abcdefghijklmno").Except(dark_item_get_string));
    }

    /// <summary>Takes an item out of the pool and offers it. The pool's last item is kept back until it is the only one.</summary>
    string offer(float y)
    {
        var code = $"{dark_all_dice_string[Rng.Range(0, dark_all_dice_string.Length - 1)]}";
        dark_all_dice_string = dark_all_dice_string.Replace(code, "");
        dark_dice_view(code, y);
        return code;
    }

    /// <summary>Puts an item on sale at four to six fifths of its base price, in hundreds.</summary>
    void dark_dice_view(string what, float y = first_offer_y)
    {
        if (what is not [>= 'a' and <= 'o' and var code])
            return;
        var item = item_of(code);
        dark_price[item] = 100 * Rng.Range((int)(dark_price[item] * 0.008f), (int)(dark_price[item] * 0.012f));
        dark_price_text[item].Text = $"{dark_price[item]}";
        row_place(item, y, for_sale: true);
    }

    void row_place(int item, float y, bool for_sale) => (box[item].Active, box[item].LocalY, box_btn[item].Active) = (true, y, for_sale);

    /// <summary>Whether the item is one of the merchant's that the party has not bought yet.</summary>
    static bool is_left(int item) => item is >= 1 and <= item_count && !dark_item_get_string.Contains(code_of(item));

    bool may_buy(int item)
    {
        if (!is_left(item))
            return false;
        dark_cost = dark_price[item];
        gem_no_pop.Active = game_manager.gem_total < dark_cost;
        return !gem_no_pop.Active;
    }
}
