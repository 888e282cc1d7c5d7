namespace Talvo.Game;

/// <summary>The current language, and the lookups of texts that are built from it. Captions follow the language by themselves.</summary>
public sealed partial class text_script : play_component
{
    /// <summary>The current language's code.</summary>
    public static string language_string = "";

    /// <summary>The options' fourteen buttons, by id.</summary>
    public readonly family<Image> btn_language_Image = new(1, 14);

    /// <summary>The id of the language that was asked for last.</summary>
    public int language_set_pop_select_int;

    public Node language_set_pop = null!;
    public Label language_set_pop_text = null!, language_set_pop_text_yes = null!, language_set_pop_text_no = null!;

    readonly sprite_script btn_english_sprite_script = new("ui/button_purple", "ui/button_gold");

    public static string king_sword_name => Texts.Get("labels/king_sword_name");
    public static string pet_sin_name => Texts.Get("labels/pet_sin_name");
    public string use_lv_no => Texts.Get("labels/use_lv_no");

    public void text_english_set() => language_set(1);
    public void text_korea_set() => language_set(2);
    public void text_rusia_set() => language_set(3);
    public void text_germany_set() => language_set(4);
    public void text_france_set() => language_set(5);
    public void text_italy_set() => language_set(6);
    public void text_china_set() => language_set(7);
    public void text_taiwan_set() => language_set(8);
    public void text_japan_set() => language_set(9);
    public void text_poland_set() => language_set(10);
    public void text_spain_set() => language_set(11);
    public void text_portugal_set() => language_set(12);
    public void text_turkey_set() => language_set(13);
    public void text_indonesia_set() => language_set(14);
    public void text_egypt_set() => language_set(language.arabic);

    public void language_set(int button_id) => language_set(language.complete[button_id]);

    /// <summary>Lights one language button, or none.</summary>
    public void btn_language_set(int num)
    {
        for (var id = 1; id <= btn_language_Image.last; id++)
            btn_language_Image[id]?.Sprite = btn_english_sprite_script[id == num ? 1 : 0];
    }

    /// <summary>The buttons from 4 on. The question is worded in that language, and answered with yes without being shown.</summary>
    public void language_set_pop_open(int num)
    {
        if (num is < 4 or > 14)
            return;
        language_set_pop_select_int = num;
        var tag = language.complete[num].tag;
        language_set_pop_text.Text = Texts.In(tag, "language_question/question")!;
        language_set_pop_text_yes.Text = Texts.In(tag, "language_question/yes")!;
        language_set_pop_text_no.Text = Texts.In(tag, "language_question/no")!;
        btn_language_select();
    }

    public void btn_language_select()
    {
        language_set_pop.Active = false;
        if (language_set_pop_select_int is >= 4 and <= 14)
            language_set(language_set_pop_select_int);
    }

    public void language_set_pop_close() => (language_set_pop.Active, language_set_pop_select_int) = (false, 0);

    protected override void Start()
    {
        language_string = store.GetString("LANGUAGE_STRING");
        if (language.restore(language_string) is { } restored)
            language_set(restored);
        stage_num_set();
    }

    void language_set(language chosen)
    {
        // What is on screen keeps its letters until the new language's are made, so that the change does not hold up its frame.
        if (chosen.tag != Texts.Language)
            Label.HoldUntilLettersAreReady();
        language_string = chosen.code;
        chosen.show();
        btn_language_set(chosen.button_id);
        treasure_script.treasure_text_set();
        // The plate over the street names the stage in the new language at once, not only at the next fight.
        stage_num_set();
    }
}
