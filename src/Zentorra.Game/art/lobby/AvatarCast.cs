/*
 * Lists the fixed looks of the portraits as data, one AvatarLook per row, which AvatarArt.Draw can
 * turn into a picture.
 */
using Zentorra.Engine;

namespace Zentorra.Game.Art.Lobby;

/// <summary>The thirteen portraits players pick from and opponents wear, "DP/DP1" to "DP/DP13".</summary>
internal static class AvatarCast
{
    static Color C(string hex) => Color.Hex(hex);

    /// <summary>
    /// Each row starts with the colours of backdrop, skin and hair, then hair style, shirt and
    /// expression; headwear comes with its own colour, and rows without it name the options they
    /// set. A bald row still needs a sensible hair colour, because beard and brows use it: the
    /// eighth row gets pale grey for both. In the hooded fifth row the shirt colour shows just at
    /// the neck. The fourth and twelfth rows turn the quiver off, which also removes the strap.
    /// </summary>
    public static readonly AvatarLook[] Looks =
    [
        new(C("#7CC4FF"), C("#F6D3B3"), C("#6B4226"), HairStyle.Swept, C("#40C057"), Expression.Grin),
        new(C("#FFB38A"), C("#C68B5E"), C("#A0522D"), HairStyle.Long, C("#9C5DE8"), Expression.Smile, Headwear.Headband, C("#F03E3E")),
        new(C("#8CE0C0"), C("#8D5A3B"), C("#1E1E22"), HairStyle.Crop, C("#FF922B"), Expression.Grin, Beard: true),
        new(C("#FFA8C5"), C("#E8B48A"), C("#1E1E22"), HairStyle.Bun, C("#20C997"), Expression.Smile, Glasses: true, Quiver: false),
        new(C("#FFE066"), C("#F1C7A1"), C("#D9733B"), HairStyle.Crop, C("#F5E6C8"), Expression.Smirk, Headwear.Hood, C("#2F9E44"), Freckles: true),
        new(C("#8FD3FF"), C("#6B4330"), C("#24160F"), HairStyle.Curly, C("#F06595"), Expression.Joy, Headwear.Headband, C("#FFD43B")),
        new(C("#FFC078"), C("#E8B48A"), C("#F2C94C"), HairStyle.Spiky, C("#228BE6"), Expression.Grin, Strap: C("#5C3D2E")),
        new(C("#C9B6FF"), C("#F6D3B3"), C("#E9ECEF"), HairStyle.Bald, C("#8A5A36"), Expression.Smile, Glasses: true, Beard: true),
        new(C("#63E6BE"), C("#F6D3B3"), C("#F2C94C"), HairStyle.Ponytail, C("#E03131"), Expression.Wink, Headwear.FeatherCap, C("#2F9E44")),
        new(C("#D0BFFF"), C("#5A3825"), C("#1E1E22"), HairStyle.Crop, C("#51CF66"), Expression.Grin, Headwear.Beanie, C("#FF7A1A")),
        new(C("#C0EB75"), C("#C68B5E"), C("#2B1B14"), HairStyle.Braids, C("#4263EB"), Expression.Joy),
        new(C("#FF9F9F"), C("#D9A27A"), C("#5A3A28"), HairStyle.Crop, C("#364FC7"), Expression.Grin, Headwear.Cap, C("#E03131"), Beard: true, Quiver: false),
        new(C("#99E9F2"), C("#FBE0CC"), C("#F783AC"), HairStyle.Bob, C("#FCC419"), Expression.Smile, Glasses: true, Freckles: true),
    ];
}
