using Zentorra.Engine;
using Zentorra.Game.State;

namespace Zentorra.Game.Profile;

/// <summary>
/// The avatar store: a grid of the catalogue's portraits with a selection mark each. Every picture in
/// <see cref="ReferenceImage"/> shows the player's avatar and follows a new choice at once.
/// </summary>
public sealed class AvatarScreen : Component
{
    public static AvatarScreen? Inst;

    /// <summary>Raised after a choice; every enabled cell refreshes its mark.</summary>
    public static event Action? OnDestroyAvatar;

    public List<string> Avatar_Images = new(AvatarCatalogue.Pictures);
    public List<GameObject> SelectImage = new();
    public List<Image> ReferenceImage = new();
    public GameObject? CloseAvtarScreen;

    public override void Awake() => Inst = this;

    public override void Start()
    {
        var store = world.Settings;
        if (PlayerPhoto.InUse(store))
        {
            ShowEverywhere(PlayerPhoto.PictureName);
            return;
        }
        if (!store.HasKey(SettingsKeys.c_avatar)) return;
        int i = store.GetInt(SettingsKeys.c_avatar, -1);
        if (i < 0 || i >= Avatar_Images.Count) return;
        if (i < SelectImage.Count) SelectImage[i].SetActive(true);
        ShowEverywhere(Avatar_Images[i]);
    }

    /// <summary>Gives every player picture the avatar.</summary>
    public void ShowEverywhere(string picture)
    {
        foreach (var img in ReferenceImage)
            if (img.gameObject.IsAlive) img.sprite = picture;
    }

    public static void Destroyavatar() => OnDestroyAvatar?.Invoke();

    /// <summary>A new run starts with no listeners.</summary>
    public static void Reset() => OnDestroyAvatar = null;
}
