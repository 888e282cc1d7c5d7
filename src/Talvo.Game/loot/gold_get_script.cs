namespace Talvo.Game;

/// <summary>Loot: the pickups that leap out beside the hero and fly to their counters, and what they pay on arrival.</summary>
public sealed partial class gold_get_script : play_component
{
    public static readonly Color top_ui_text_color = Color.Grey(0.8f);

    const float throw_gravity = 300;
    const float pull_gravity = 100;
    const int weightless_coins = 4;

    // The pull aims above the collectors, so that a pickup always crosses their line.
    const float pull_height = 800;

    /// <summary>What the last arrival of each kind paid.</summary>
    public static long monster_drop_gold;
    public static long monster_drop_iron;
    public static long monster_drop_key;
    public static long monster_drop_gem;

    public currency_pool gold = null!;
    public currency_pool iron = null!;
    public currency_pool key = null!;
    public currency_pool gem = null!;

    /// <summary>The coins and the iron that kills drop.</summary>
    public Sprite[] kill_drop_sprites => kill_drop_sprite_script.sprite_img;

    readonly sprite_script kill_drop_sprite_script = new("loot/gold", "loot/iron");

    /// <summary>A burst of many gems clears this, to sound only once.</summary>
    public bool gem_drop_sound = true;

    /// <summary>How long a pickup launched now bounces about before it is pulled to its counter.</summary>
    public double gold_delay_time = 1;

    /// <summary>One currency's pickups, of which the hidden ones are idle, with the point they fly to and their counter.</summary>
    public sealed record currency_pool(family<Body> pickups, Node collector, Label counter);

    public Label gold_num_Text => gold.counter;
    public Label iron_num_Text => iron.counter;
    public Label key_num_Text => key.counter;
    public Label gem_num_Text => gem.counter;
    public family<Node> gold_obj => objects_of(gold);
    public family<Node> iron_obj => objects_of(iron);
    public family<Node> key_obj => objects_of(key);
    public family<Node> gem_obj => objects_of(gem);

    static Figure player_obj => scene.cast.hero;

    public void gold_drop()
    {
        sound_script.coin_drop_play();
        launch(gold, Rng.Range(700, 1000), gold_ui_get_action);
    }

    public void iron_drop()
    {
        sound_script.iron_drop_play();
        launch(iron, Rng.Range(800, 1200), iron_ui_get_action);
    }

    public void gem_drop()
    {
        if (gem_drop_sound)
            sound_script.gem_drop_play();
        launch(gem, Rng.Range(800, 1200), gem_ui_get_action);
    }

    public void key_drop() => launch(key, Rng.Range(800, 1200), key_ui_get_action);

    // Arrivals change the totals in memory only; the next save stores them.

    public IEnumerable<Wait> gold_ui_get_action()
    {
        monster_drop_gold = loot_formulas.gold_pickup(game_manager.stage_num, game_manager.gold_bonus);
        game_manager.gold_total = game_math.add(game_manager.gold_total, monster_drop_gold);
        gold_total_set();
        return counter_pop(gold);
    }

    public IEnumerable<Wait> iron_ui_get_action()
    {
        monster_drop_iron = loot_formulas.iron_pickup(game_manager.stage_num, game_manager.iron_bonus);
        game_manager.iron_total = game_math.add(game_manager.iron_total, monster_drop_iron);
        iron_total_set();
        return counter_pop(iron);
    }

    public IEnumerable<Wait> key_ui_get_action()
    {
        monster_drop_key = loot_formulas.key_pickup(game_manager.stage_num);
        game_manager.key_total = game_math.add(game_manager.key_total, (int)monster_drop_key);
        key_total_set();
        return counter_pop(key);
    }

    public IEnumerable<Wait> gem_ui_get_action()
    {
        game_manager.gem_total = game_math.add(game_manager.gem_total, (int)monster_drop_gem);
        gem_total_set();
        return counter_pop(gem);
    }

    public void gold_total_set() => gold.counter.Text = number_text.of(game_manager.gold_total);
    public void iron_total_set() => iron.counter.Text = number_text.of(game_manager.iron_total);
    public void key_total_set() => key.counter.Text = number_text.of(game_manager.key_total);
    public void gem_total_set() => gem.counter.Text = number_text.of(game_manager.gem_total);

    protected override void Start() => monster_drop_gold = monster_drop_iron = monster_drop_key = monster_drop_gem = 1;

    /// <summary>Throws the first idle pickup; with none idle, that loot is lost.</summary>
    void launch(currency_pool pool, int upward, Func<IEnumerable<Wait>> credit)
    {
        var velocity = new Vector2(0, upward);
        if (monster_script.now_monster_num == 0 && pool != key)
        {
            // A boss's loot scatters higher and wider, and lies about for longer.
            velocity = new(Rng.Range(-200, 200), Rng.Range(1200, 1500));
            gold_delay_time = Rng.Range(1.1f, 1.7f);
        }
        for (var slot = 1; slot <= pool.pickups.last; slot++)
        {
            var body = pool.pickups[slot];
            if (body.Node.Active)
                continue;
            body.Node.Active = true;
            body.Node.Position = player_obj.Position + new Vector2(Rng.Range(230, 240), 50);
            (body.GravityScale, body.Velocity) = (throw_gravity, velocity);
            Run(fly(pool, slot, credit));
            return;
        }
    }

    IEnumerable<Wait> fly(currency_pool pool, int slot, Func<IEnumerable<Wait>> credit)
    {
        var (body, joint) = (pool.pickups[slot], pool.pickups[slot].Joint!);
        yield return gold_delay_time;
        body.GravityScale = pool == gold && slot <= weightless_coins ? 0 : pull_gravity;
        joint.Enabled = true;
        while (body.Node.Y <= pool.collector.Y)
        {
            joint.Target = new(pool.collector.X, pull_height);
            yield return 0.015;
        }
        body.Node.Active = joint.Enabled = false;
        Run(credit());
    }

    static IEnumerable<Wait> counter_pop(currency_pool pool)
    {
        sound_script.score_up_play();
        pool.counter.Color = Color.White;
        for (var twentieths = 24; twentieths >= 20; twentieths--)
        {
            yield return 0.03;
            pool.counter.Scale = new(twentieths / 20f);
        }
        pool.counter.Color = top_ui_text_color;
    }

    static family<Node> objects_of(currency_pool pool) => new(1, [.. pool.pickups.Select(body => body.Node)]);
}
