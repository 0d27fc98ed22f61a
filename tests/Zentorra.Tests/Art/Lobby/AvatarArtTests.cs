/*
 * Checks that the avatars differ clearly from one another and that each fills a disc, clear
 * outside and solid within. The pictures come from the LobbyPictures fixture, which xUnit creates
 * once and shares among the tests of this class.
 */
using Zentorra.Game.Art.Lobby;
using Zentorra.Tests.Support;

namespace Zentorra.Tests.Art.Lobby;

public class AvatarArtTests(LobbyPictures pictures) : IClassFixture<LobbyPictures>
{
    static IEnumerable<string> All => Enumerable.Range(1, LobbyArt.AvatarCount).Select(LobbyArt.Avatar);

    public static TheoryData<string> Names() => new(All);

    [Fact]
    public void EveryAvatarLooksClearlyDifferentFromEveryOther()
    {
        var avatars = All.Select(n => (name: n, pic: pictures[n])).ToArray();
        // The inner loop starts after i, so a pair is compared once and never with itself; four
        // avatars would give six comparisons.
        for (int i = 0; i < avatars.Length; i++)
            for (int j = i + 1; j < avatars.Length; j++)
            {
                float d = LobbyPictures.Difference(avatars[i].pic, avatars[j].pic);
                Assert.True(d > 0.05f, $"{avatars[i].name} and {avatars[j].name} differ by only {d:F3}");
            }
    }

    [Theory]
    [MemberData(nameof(Names))]
    public void AvatarIsAFullDiscThatSurvivesARoundCrop(string name)
    {
        var pic = pictures[name];
        float cx = pic.width / 2f, cy = pic.height / 2f, r = pic.width / 2f;
        for (int y = 0; y < pic.height; y++)
            for (int x = 0; x < pic.width; x++)
            {
                // Distances run from the pixel's centre, hence the half. For a picture 256 wide,
                // pixels beyond 126 must be clear and those within 118 solid; the band between is
                // left to the blended edge.
                float d = MathF.Sqrt((x + 0.5f - cx) * (x + 0.5f - cx) + (y + 0.5f - cy) * (y + 0.5f - cy));
                byte a = pic.Get(x, y).A8;
                // Clear outside the backdrop, solid well inside it: nothing pokes out of the circle.
                if (d > r - 2f) Assert.True(a == 0, $"{name} pixel {x},{y} outside the disc");
                if (d < r - 10f) Assert.True(a == 255, $"{name} pixel {x},{y} inside the disc is see-through");
            }
    }
}
