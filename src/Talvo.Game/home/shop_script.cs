/*
 * Sells eight permanent items for gems and shows which of them are owned. Start loads ownership
 * from the store into game_manager.artifact_shop, where 1 means owned; the other methods read it
 * there, so shop_set and the top bar need Start to have run. A purchase takes two steps:
 * shop_gem_click checks the item, fills in the question and remembers the number, then
 * shop_item_get checks again, takes the gems and hands over to shop_item_get_set. That last method
 * charges nothing itself.
 */
namespace Talvo.Game;

/// <summary>The shop: eight items that last for ever, sold for gems.</summary>
public sealed partial class shop_script : play_component
{
    public const int item_count = 8;

    // The drum's item number, and how far its row lies above the first item's.
    const int boost_item = 0;
    const float boost_row_rise = 400;

    const double wait_effect_delay = 0.033;

    /// <summary>
    /// Counted from 1, so shop_cost[1] is 1100 and shop_cost[8] is 20900. The drum, number 0, has
    /// no entry.
    /// </summary>
    public static readonly family<int> shop_cost = new(1, [1100, 2200, 3300, 5500, 15400, 15400, 20900, 20900]);

    /// <summary>The drum, then the items.</summary>
    public readonly sprite_script shop_buy_icon_sprite_script = new(Enumerable.Range(1, item_count).Select(item => $"shop/{item}").Prepend("shop/drum"));

    public readonly family<Label> shop_item_text = new(1, item_count), shop_item_info_text = new(1, item_count);

    /// <summary>The "Purchased" marks, which cover the price buttons.</summary>
    public readonly family<Node> shop_item_get_obj = new(1, item_count);

    public Node shop_no_gem_pop_obj = null!, shop_buy_pop_obj = null!;
    public Image shop_buy_icon_Image = null!, shop_get_effect_Image = null!;
    public Label shop_buy_name_text = null!, shop_buy_info_text = null!, shop_btn_gem_text = null!;

    // The owned items under the top bar, and what they do.
    public readonly family<Node> top_shop_icon_obj = new(1, item_count), top_shop_icon_detail = new(1, item_count);
    public readonly family<Label> top_shop_icon_detail_text = new(1, item_count);
    public Node top_shop_icon_detail_obj = null!;
    /// <summary>
    /// Where the next icon would go: three owned items stand at -330, -300 and -270, and this is
    /// left at -240.
    /// </summary>
    public int top_icon_x_pos;
    public int top_y_pos;

    /// <summary>The item that was asked about last.</summary>
    public int gem_buy_chk_num;

    public Node shop_get_effect_obj => shop_get_effect_Image;

    /// <summary>
    /// Worked out afresh on each pass, in ascending order, so a new grant shows up without a list
    /// to keep in step.
    /// </summary>
    static IEnumerable<int> owned_items => Enumerable.Range(1, item_count).Where(is_owned);

    public void shop_no_gem_pop_open() => shop_no_gem_pop_obj.Active = true;
    public void shop_no_gem_pop_close() => shop_no_gem_pop_obj.Active = false;
    public void shop_buy_pop_open() => shop_buy_pop_obj.Active = true;
    public void shop_buy_pop_close() => shop_buy_pop_obj.Active = false;

    /// <summary>Hides every question and message that lies over the shop.</summary>
    public void inner_pops_close()
    {
        shop_no_gem_pop_obj.Active = shop_buy_pop_obj.Active = game_manager.bonus_pop.Active = false;
        exchange_show(0);
    }

    public void shop_set()
    {
        foreach (var item in owned_items)
            shop_item_get_obj[item].Active = true;
        top_icon_set();
    }

    public void top_icon_set()
    {
        top_icon_x_pos = -330;
        foreach (var item in owned_items)
        {
            top_shop_icon_obj[item].LocalX = top_icon_x_pos;
            top_icon_x_pos += 30;
        }
    }

    public void shop_gem_click(int num)
    {
        if (!can_buy(num))
            return;
        shop_buy_icon_Image.Sprite = shop_buy_icon_sprite_script[num];
        shop_buy_pop_open();
        shop_buy_name_text.Text = shop_item_text[num].Text;
        shop_buy_info_text.Text = shop_item_info_text[num].Text;
        shop_btn_gem_text.Text = $"{shop_cost[num]}";
        // shop_item_get buys whatever number stands here, so it has to match the item just shown.
        // A refused click returns earlier and leaves the old number.
        gem_buy_chk_num = num;
    }

    public void shop_item_get()
    {
        shop_buy_pop_close();
        // Asked again because gems or ownership may have changed since the question opened. A
        // second yes for the same item stops here, before gems are taken.
        if (!can_buy(gem_buy_chk_num))
            return;
        game_manager.gem_total -= shop_cost[gem_buy_chk_num];
        shop_item_get_set(gem_buy_chk_num);
    }

    /// <summary>Grants an item and lets its row sparkle; the boost only sparkles.</summary>
    public void shop_item_get_set(int num)
    {
        if (is_item(num))
        {
            // Tested before the item is marked as owned below, or the sounds would never play.
            // Granting an owned item again is silent but still sparkles.
            if (!is_owned(num))
            {
                sound_script.item_get_play();
                sound_script.get_achieve_play();
            }
            game_manager.artifact_shop[num] = 1;
            store.SetInt($"ARTIFACT_SHOP_{num}", 1);
            shop_item_get_obj[num].Active = true;
            effect_place(shop_item_get_obj[num].LocalY);
        }
        else if (num == boost_item)
            effect_place(shop_item_get_obj[1].LocalY + boost_row_rise);
        // Reached for every number: one that is neither an item nor the drum grants nothing, yet
        // still closes the question and starts the flash where it last stood.
        shop_buy_pop_close();
        game_manager.player_state_set();
        Run(shop_get_effect());
    }

    public IEnumerable<Wait> shop_get_effect() => frame_flash.play(shop_get_effect_Image);

    public void top_detail_show()
    {
        if (!owned_items.Any())
            return;
        top_shop_icon_detail_obj.Active = true;
        // Lowered by 25 before each use, so the owned lines stand at -5, -30, -55 and so on,
        // without gaps for items not owned.
        top_y_pos = 20;
        for (var item = 1; item <= item_count; item++)
        {
            top_shop_icon_obj[item].Active = false;
            top_shop_icon_detail_text[item].Text = shop_item_info_text[item].Text;
            top_shop_icon_detail[item].Active = is_owned(item);
            if (is_owned(item))
                top_shop_icon_detail[item].LocalY = top_y_pos -= 25;
        }
    }

    public void top_detail_hide()
    {
        foreach (var icon in top_shop_icon_obj)
            icon.Active = true;
        top_shop_icon_detail_obj.Active = false;
    }

    protected override void Start()
    {
        for (var item = 1; item <= item_count; item++)
            game_manager.artifact_shop[item] = store.GetInt($"ARTIFACT_SHOP_{item}");
    }

    static bool is_item(int num) => num is >= 1 and <= item_count;
    static bool is_owned(int item) => game_manager.artifact_shop[item] == 1;

    /// <summary>Tells the player when it is only gems that are lacking.</summary>
    bool can_buy(int num)
    {
        // The range comes first because the lookups after it are indexed by num. Ownership comes
        // before gems, so an owned item never brings up the no-gems message.
        if (!is_item(num) || is_owned(num))
            return false;
        // Exactly the price is enough: 1100 gems buy item 1.
        if (game_manager.gem_total >= shop_cost[num])
            return true;
        shop_no_gem_pop_open();
        return false;
    }

    void effect_place(float mark_y) => shop_get_effect_obj.LocalPosition = new(-200, mark_y + 30);
}
