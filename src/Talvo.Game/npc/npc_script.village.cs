namespace Talvo.Game;

// Who stands in the village, and how they stroll about it.
public sealed partial class npc_script
{
    const float person_scale = 175;
    const int home_range = 200;
    const int blacksmith_x_pos_first = -350;
    const int first_stage_with_rion = 498;

    // In the prologue the village lies this far to the left.
    const int prologue_shift = 880;

    /// <summary>The direction that the blacksmith drew last: he sets off that way when his work is done.</summary>
    side ran_dir_blacksmith = side.left;

    /// <summary>Someone who strolls between two bounds, and is parked at his home while a fight is on.</summary>
    sealed record wanderer(Figure figure, int home_x, int left_bound, int right_bound, float depth, bool is_villager = false)
    {
        public static wanderer around(Figure figure, int home_x, float depth = npc_show_home_z_pos) =>
            new(figure, home_x, home_x - home_range, home_x + home_range, depth);
    }

    wanderer village_blacksmith => wanderer.around(npc_blacksmith_obj, blacksmith_x_pos_first);

    public void npc_set_void() => Run(npc_set());

    public IEnumerable<Wait> npc_set()
    {
        yield return 0.05;
        var story = game_manager.event_ok_count;
        var in_prologue = game_manager.intro_chk < 2;
        if (story >= story_with_blacksmith)
        {
            npc_blacksmith_obj.Skeleton.Dress(blacksmith_skin(story));
            settle(village_blacksmith, npc_show_home_z_pos);
        }
        if (story >= story_with_shop_keeper)
            settle(wanderer.around(npc_shop_obj, 600), npc_show_home_z_pos);
        if (story >= story_with_first_guard)
            settle(wanderer.around(soldier_obj[1], in_prologue ? 1100 - prologue_shift : 1100), npc_show_home_z_pos_npc);
        settle(wanderer.around(npc_cloth_obj, -800), npc_show_home_z_pos);

        if (in_prologue)
        {
            place(soldier_obj[1], 80, npc_show_home_z_pos);
            place(soldier_obj[2], 280, npc_show_home_z_pos);
        }
        else
            place(soldier_obj[2], 1530, npc_show_home_z_pos_npc);
        soldier_obj[2].Active = true;

        if (has_villagers)
            foreach (var villager in npc_people_obj)
                villager.Active = true;
        if (villagers_stroll)
        {
            people_set();
            soldier_obj[3].Active = true;
            start_life(wanderer.around(soldier_obj[3], 600, npc_show_home_z_pos + 0.04f));
        }
        place(dark_shop_obj, 1870, npc_show_home_z_pos_npc);
    }

    static string blacksmith_skin(int story) => story >= first_stage_with_rion ? "blacksmith_2" : "blacksmith_1";

    static readonly string[] villager_skins = ["extra_1", "extra_2", "extra_3", "extra_4", "extra_5"];

    /// <summary>How many of the story's events have been told before each of these stands in the village.</summary>
    const int story_with_blacksmith = 1, story_with_shop_keeper = 3, story_with_first_guard = 8;

    static bool has_villagers => game_manager.player_level > 1;

    /// <summary>Once the prologue is well behind, the villagers are given new looks at each return and stroll, and the third guard stands by.</summary>
    static bool villagers_stroll => game_manager.intro_chk > 2;

    /// <summary>
    /// The townsfolk that stand in the village as the party comes home, as <see cref="npc_set"/> places them then, each with
    /// the figure that draws them. They are dressed only as it shows, and the villagers' looks are drawn then, so each look
    /// that one may be given is readied.
    /// </summary>
    public IEnumerable<(Figure figure, IEnumerable<Sprite> sprites)> folk_ahead()
    {
        var story = game_manager.event_ok_count;
        List<Figure> standing = [npc_cloth_obj, soldier_obj[2], dark_shop_obj];
        if (story >= story_with_shop_keeper)
            standing.Add(npc_shop_obj);
        if (story >= story_with_first_guard)
            standing.Add(soldier_obj[1]);
        if (villagers_stroll)
            standing.Add(soldier_obj[3]);
        var folk = standing.Select(figure => (figure, figure.Sprites));
        if (story >= story_with_blacksmith)
            folk = folk.Append((npc_blacksmith_obj, npc_blacksmith_obj.Skeleton.Rig.SpritesOf(blacksmith_skin(story))));
        if (has_villagers && villagers_stroll)
            folk = folk.Append((npc_people_obj[1], villager_skins.SelectMany(npc_people_obj[1].Skeleton.Rig.SpritesOf)));
        else if (has_villagers)
            folk = folk.Concat(npc_people_obj.Select(figure => (figure, figure.Sprites)));
        return folk;
    }

    public void npc_all_hide()
    {
        Figure[] village = [npc_blacksmith_event_obj, npc_blacksmith_obj, npc_cloth_obj, .. soldier_obj, npc_shop_obj, .. npc_people_obj, npc_orc_obj, dark_shop_obj];
        foreach (var figure in village)
            figure.Active = false;
        home_ui_script.dark_shop_open_bool = false;
    }

    public void npc_people_hide()
    {
        foreach (var villager in npc_people_obj)
            villager.Active = false;
    }

    /// <summary>Gives the three villagers three different looks and sets them strolling.</summary>
    public void people_set()
    {
        List<string> skins = [.. villager_skins];
        (int home, int left, int right, side? first_walk)[] rounds = [(-900, -1100, 300, side.right), (-550, -600, 500, null), (700, -200, 900, side.left)];
        foreach (var (figure, round) in npc_people_obj.Zip(rounds))
        {
            var drawn = Rng.Range(0, skins.Count);
            figure.Skeleton.Dress(skins[drawn]);
            skins.RemoveAt(drawn);
            place(figure, figure.X + 1, npc_show_home_z_pos_npc);
            start_life(new(figure, round.home, round.left, round.right, npc_show_home_z_pos_npc, is_villager: true), round.first_walk);
        }
        face(npc_people_obj[2], side.right);
    }

    public void blacksmith_work_play() => start_moving(npc_blacksmith_obj, blacksmith_work_play_corou());

    void settle(wanderer who, float depth)
    {
        who.figure.Active = true;
        place(who.figure, who.home_x, depth);
        start_life(who);
    }

    void start_life(wanderer who, side? first_walk = null)
    {
        var direction = draw_direction(who);
        face(who.figure, direction);
        who.figure.Play("idle");
        if (is_crafting(who))
            blacksmith_work_play();
        else
            start_moving(who.figure, wander(who, first_walk ?? direction));
    }

    IEnumerable<Wait> blacksmith_work_play_corou()
    {
        while (game_manager.blacksmith_making_now != 0)
        {
            place(npc_blacksmith_obj, blacksmith_x_pos_first, npc_show_home_z_pos);
            // The anvil stands on his right.
            face(npc_blacksmith_obj, side.right);
            npc_blacksmith_obj.Play("blacksmith_work");
            yield return 1;
        }
        npc_blacksmith_obj.Play("idle");
        foreach (var wait in wander(village_blacksmith, ran_dir_blacksmith))
            yield return wait;
    }

    /// <summary>Idles, walks, idles and walks again, until a fight or the blacksmith's work ends it.</summary>
    IEnumerable<Wait> wander(wanderer who, side direction)
    {
        var figure = who.figure;
        yield return Rng.Range(1, 3);
        while (true)
        {
            var seconds = who.is_villager ? Rng.Range(5, 10) : Rng.Range(1, 3);
            var end = Time.Now + seconds;
            figure.Play("walk");
            face(figure, direction);
            while (true)
            {
                if (game_manager.battle_start)
                {
                    place(figure, who.home_x, npc_hide_z_pos);
                    if (who.is_villager)
                        figure.Play("idle", loop: false);
                    yield break;
                }
                place(figure, figure.X + (int)direction, who.depth);
                if (is_crafting(who))
                    yield break;
                if (Time.Now > end || (direction == side.left ? figure.X < who.left_bound : figure.X > who.right_bound))
                    break;
                yield return wait_ani_time;
            }
            figure.Play("idle");
            yield return who.is_villager ? seconds / 2.0 : seconds;
            direction = draw_direction(who);
        }
    }

    bool is_crafting(wanderer who) => who.figure == npc_blacksmith_obj && game_manager.blacksmith_making_now == 1;

    /// <summary>Left 11 times in 20.</summary>
    side draw_direction(wanderer who)
    {
        var direction = Rng.Range(-10, 10) < 1 ? side.left : side.right;
        if (who.figure == npc_blacksmith_obj)
            ran_dir_blacksmith = direction;
        return direction;
    }

    static void face(Figure person, side direction) => person.Scale = new(person_scale * (int)direction, person_scale);
}
