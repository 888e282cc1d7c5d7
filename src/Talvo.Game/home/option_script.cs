/*
 * Keeps the option switches and answers the buttons that option_layout makes. In each switch 0
 * means on: a press goes through a _click or login method to a _set method, which applies the
 * value and recolours the two buttons, and the value is stored as well. Start reads the stored
 * values back through the same _set methods, so option_layout.build must have filled the image
 * fields by then. The cloud methods only open and close boxes and leave the saving and loading to
 * cloudsave_script.
 */
namespace Talvo.Game;

/// <summary>The options' switches, and their ways to the cloud and the game services.</summary>
public sealed class option_script : play_component
{
    /// <summary>The game's page in a store, once it has one.</summary>
    const string store_link = "";

    /// <summary>0: sign in at start; 1: the player signed out.</summary>
    public static int services_login_chk;

    /// <summary>0 on, anything else off.</summary>
    public int music_on_off_chk, sound_on_off_chk;

    /// <summary>
    /// The nodes from here on are assigned by option_layout.build. Until then they are null in
    /// spite of their types, and light or a cloud method would throw.
    /// </summary>
    public Image option_btn_music_on_Image = null!, option_btn_music_off_Image = null!;
    public Image option_btn_sound_on_Image = null!, option_btn_sound_off_Image = null!;
    public Image option_btn_services_on_Image = null!, option_btn_services_off_Image = null!;
    public Node cloud_save_pop_obj = null!, cloud_load_pop_obj = null!, cloud_save_final_pop_obj = null!;
    public Label cloud_save_final_btn_text = null!, option_btn_text = null!;

    /// <summary>
    /// Place 0 is the unlit purple and place 1 the lit gold; light relies on this order.
    /// </summary>
    readonly sprite_script switch_sprites = new("ui/button_purple", "ui/button_gold");

    public Node music_obj => scene.music_obj;
    public AudioSource sound_manager_AudioSource => sound_script.sound_manager_audio_source;

    public void music_on_click() => music_click(0);

    public void music_off_click() => music_click(1);

    public void sound_on_click()
    {
        sound_click(0);
        // Comes after sound_click, which enables the audio source. sound_off_click plays nothing,
        // as it has just disabled it.
        sound_script.score_up_play();
    }

    public void sound_off_click() => sound_click(1);

    public void services_log_in_click()
    {
        // The flag holds the player's wish, not the outcome: it is set before SignIn is called.
        // service_screens asks Services.SignedIn instead.
        login_set(0);
        Runtime.Current.Services.SignIn();
    }

    public void services_log_out_click()
    {
        Runtime.Current.Services.SignOut();
        login_set(1);
    }

    /// <summary>While signed out, the first press only signs in.</summary>
    public void cloud_save_pop_click()
    {
        // The test is on the stored flag, which services_log_in_click sets to 0, so the next press
        // goes on to the box.
        if (services_login_chk != 0)
        {
            services_log_in_click();
            return;
        }
        sound_script.score_up_play();
        cloud_save_pop_obj.Active = true;
    }

    public void cloud_save_click()
    {
        cloud_pop_close();
        cloudsave_script.cloud_save();
    }

    /// <summary>
    /// The caption is copied at each showing, so it follows whatever the options' own OK button
    /// reads at that moment.
    /// </summary>
    public void cloud_saved_show() => (cloud_save_final_pop_obj.Active, cloud_save_final_btn_text.Text) = (true, option_btn_text.Text);

    public void cloud_saved_close()
    {
        sound_script.score_up_play();
        cloud_save_final_pop_obj.Active = false;
    }

    public void cloud_save_chk_click()
    {
        cloud_save_final_pop_obj.Active = false;
        // The box is hidden at once, and the saved games are asked for 0.2 seconds later.
        after(Wait.Real(0.2), cloudsave_script.show_save_ui);
    }

    public void cloud_load_pop_click()
    {
        sound_script.score_up_play();
        cloud_load_pop_obj.Active = true;
    }

    public void cloud_load_click() => cloudsave_script.cloud_load();

    public void cloud_pop_close()
    {
        sound_script.score_up_play();
        // The boxes share this method for their "no" buttons, so it hides both without asking
        // which one is open.
        cloud_save_pop_obj.Active = cloud_load_pop_obj.Active = false;
    }

    /// <summary>The back key closes the options from under whatever they have opened.</summary>
    public void inner_pop_ups_hide()
    {
        // Unlike cloud_pop_close this plays no sound, and it takes the "saved" box and the service
        // screens along.
        cloud_save_pop_obj.Active = cloud_load_pop_obj.Active = cloud_save_final_pop_obj.Active = false;
        service_screens.hide_all();
    }

    public void services_api_ranking_show() => service_screens.ranking_show();

    public void services_api_archive_show() => service_screens.achievements_show();

    /// <summary>
    /// Sharing puts the text on the clipboard, a frame after the press; the result of SetClipboard
    /// chooses the notice.
    /// </summary>
    public void share_btn_click() => after(Wait.Frame, () =>
    {
        var subject = Texts.Get(text_script.language_string == "KOREA" ? "services/share_subject_korean" : "services/share_subject");
        notice_script.show(Runtime.Current.Host.SetClipboard($"{subject}\n{store_link}".TrimEnd()) ? "services/shared" : "services/share_failed");
    });

    protected override void Start()
    {
        // The _set methods are used here, not the _click ones, so loading neither writes the
        // values back nor plays a sound.
        music_set(store.GetInt("MUSIC_ON_OFF_CHK"));
        sound_set(store.GetInt("SOUND_ON_OFF_CHK"));
        // The login does go through its click methods, because the service itself has to be signed
        // in or out.
        if (store.GetInt("SERVICES_LOGIN_CHK") == 0)
            services_log_in_click();
        else
            services_log_out_click();
    }

    void music_click(int off)
    {
        music_set(off);
        store.SetInt("MUSIC_ON_OFF_CHK", off);
        sound_script.score_up_play();
    }

    void sound_click(int off)
    {
        sound_set(off);
        store.SetInt("SOUND_ON_OFF_CHK", off);
    }

    void music_set(int off)
    {
        (music_on_off_chk, music_obj.Active) = (off, off == 0);
        light(option_btn_music_on_Image, option_btn_music_off_Image, off);
    }

    void sound_set(int off)
    {
        (sound_on_off_chk, sound_manager_AudioSource.Enabled) = (off, off == 0);
        light(option_btn_sound_on_Image, option_btn_sound_off_Image, off);
    }

    void login_set(int off)
    {
        // One expression sets the static flag and stores the same value, so the two stay equal.
        store.SetInt("SERVICES_LOGIN_CHK", services_login_chk = off);
        light(option_btn_services_on_Image, option_btn_services_off_Image, off);
    }

    /// <summary>
    /// With off = 0 the "on" button turns gold and the "off" button purple; with any other value
    /// they swap.
    /// </summary>
    void light(Image on_button, Image off_button, int off) => (on_button.Sprite, off_button.Sprite) = (switch_sprites[off == 0 ? 1 : 0], switch_sprites[off == 0 ? 0 : 1]);
}
