using Goalmouth.Game.club;
using Goalmouth.Game.competitions;
using Goalmouth.Platform.Hosting;
using Goalmouth.Platform.UI;

namespace Goalmouth.Game.Tests.ClubScreens;

public class TrainingButtonTests
{
    // A screen with nothing but the training button, as the season menu would hold it.
    static void TrainingButtonScreen(Engine engine)
    {
        var root = engine.CreateObject("training screen");
        root.AddComponent<Canvas>();
        root.AddComponent<RectTransform>().SetLayout(new(0f), new(1f), new(0.5f), new(0f), new(0f));
        var button = engine.CreateObject("training", root.Transform);
        button.AddComponent<RectTransform>().SetLayout(new(0.5f), new(0.5f), new(0.5f), new(200f, 60f), new(0f));
        button.AddComponent<UiImage>();
        var training = button.AddComponent<trainning>();
        training.ten = ClubScreensFixture.Scenes.LineUp;
        button.AddComponent<UiButton>().Clicked += training.SetThongTin;
    }

    [Fact]
    public void Training_makes_the_career_club_the_users_club_of_a_test_match_and_opens_the_line_up_editor()
    {
        using var f = new ClubScreensFixture(prepare: store => PreferenceKeys.TeamToPlay.Set(store, 47));
        f.Engine.RegisterScene("training button", TrainingButtonScreen);
        f.Open("training button");

        f.Click("training");
        f.Host.RunSeconds(0.5f);

        Assert.Equal((47, 1), (PreferenceKeys.Select1.Get(f.Store), PreferenceKeys.IsTest.Get(f.Store)));
        Assert.Equal(ClubScreensFixture.Scenes.LineUp, f.Engine.ActiveScene);
        Assert.Same(f.Club(47), f.Screen<LineUpFriend>().Team);
    }

    [Fact]
    public void Without_a_career_club_training_does_nothing()
    {
        using var f = new ClubScreensFixture();
        f.Engine.RegisterScene("training button", TrainingButtonScreen);
        f.Open("training button");

        f.Click("training");
        f.Host.Step();

        Assert.False(PreferenceKeys.IsTest.Has(f.Store));
        Assert.Equal("training button", f.Engine.ActiveScene);
    }
}
