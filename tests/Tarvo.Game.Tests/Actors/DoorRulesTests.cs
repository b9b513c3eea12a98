/*
 * Checks the rules for names, shown texts, wrong passwords and new names without starting a
 * server. UserNames is a set of pure functions: Fold brings lookalike spellings together, while
 * the others accept or refuse a text as it stands. WrongPasswords and NewNames keep counts per
 * address, and the caller passes them the time, so the tests use small made-up times instead of a
 * clock.
 */
using System.Globalization;
using System.Net;
using System.Text;

namespace Tarvo.Game.Tests.Actors;

/// <summary>The small rules at a shared world's door: how names are folded, and how long a guesser waits.</summary>
public sealed class DoorRulesTests
{
    [Theory]
    [InlineData("Hostia", "hostia")]
    [InlineData("HOSTIA", "hostia")]
    [InlineData("Hostia\u200B", "hostia")]
    [InlineData("Hos\u202Etia", "hostia")]
    [InlineData("Hostia\uFE0F", "hostia")]
    [InlineData("\uFF28\uFF4F\uFF53\uFF54\uFF49\uFF41", "hostia")]
    [InlineData("Hoste\u0301", "host\u00E9")]
    [InlineData("Stra\u00DFe", "strasse")]
    [InlineData("\u5C0F\u660E", "\u5C0F\u660E")]
    public void ANameFoldsToHowItReads(string name, string fold) => Assert.Equal(fold, UserNames.Fold(name));

    /// <summary>
    /// Where Fold mends a name, IsPlain refuses it: the decomposed accent and the zero-width space
    /// that fold well above are turned down here. U+3164 needs a rule of its own, since Unicode
    /// classes it as a letter although it shows as a blank.
    /// </summary>
    [Theory]
    [InlineData("Hostia", true)]
    [InlineData("Ann Lee", true)]
    [InlineData("\u5C0F\u660E", true)]
    [InlineData("Host\u00E9", true)]
    [InlineData("\u0E2A\u0E21\u0E0A\u0E32\u0E22", true)]
    [InlineData("Hoste\u0301", false)]
    [InlineData("Hostia\u200B", false)]
    [InlineData("Hos\u202Etia", false)]
    [InlineData("Ho\u2066st", false)]
    [InlineData("Hostia\uFE0F", false)]
    [InlineData("Ho\u3164st", false)]
    [InlineData("Ho\u00ADst", false)]
    [InlineData("Ho\u2028st", false)]
    [InlineData("Ho\uE000st", false)]
    [InlineData("Ho\u0007st", false)]
    public void ANewNameHoldsNothingUnseenAndIsComposed(string name, bool isPlain) =>
        Assert.Equal(isPlain, UserNames.IsPlain(name));

    /// <summary>Test data cannot carry it: the runner passes the case as text, and mends it.</summary>
    [Fact]
    public void ABrokenSurrogateIsNoName() => Assert.False(UserNames.IsPlain("Ho" + (char)0xD800 + "st"));

    /// <summary>The reason for the library: the game runs under the invariant culture, where the base one does nothing.</summary>
    [Fact]
    public void TheFoldWorksUnderTheInvariantCultureWhereTheBaseLibraryDoesNot()
    {
        // The first two checks prove the setting itself. Without them the test could pass on a
        // machine whose culture data does the work.
        Assert.True(AppContext.TryGetSwitch("System.Globalization.Invariant", out var invariant) && invariant);
        Assert.Equal(CultureInfo.InvariantCulture, CultureInfo.CurrentCulture);
        Assert.Equal("Hoste\u0301", "Hoste\u0301".Normalize(NormalizationForm.FormC));
        Assert.Equal("host\u00E9", UserNames.Fold("Hoste\u0301"));
    }

    /// <summary>
    /// Chinese characters may stand beside Latin letters, kana, Hangul or bopomofo, as East Asian
    /// names mix them. Latin with Cyrillic, Greek or Arabic is refused, and so is kana with Hangul.
    /// Digits, spaces and punctuation belong to no script and don't count.
    /// </summary>
    [Theory]
    [InlineData("Hostia", true)]
    [InlineData("\u041D\u043E\u0441\u0442\u0438\u044F", true)]
    [InlineData("\u0627\u062D\u0645\u062F", true)]
    [InlineData("\u5C0F\u660E", true)]
    [InlineData("Ann\u5C0F\u660E", true)]
    [InlineData("\u3055\u304F\u3089Sakura\u685C\u30B5\u30AF\u30E9", true)]
    [InlineData("\uBBFC\uC218Lee\u674E", true)]
    [InlineData("\u5C0F\u660E\u3105", true)]
    [InlineData("Ann-2 (\u5C0F)", true)]
    [InlineData("\u041D\u043Est\u0456a", false)]
    [InlineData("Host\u0456a", false)]
    [InlineData("\u0397ostia", false)]
    [InlineData("car\u043El", false)]
    [InlineData("\u5C0F\u0430", false)]
    [InlineData("\u3055\uBBFC", false)]
    [InlineData("\u0627Ann", false)]
    public void ANewNameIsWrittenInTheLettersOfOneLanguage(string name, bool isOneLanguage) =>
        Assert.Equal(isOneLanguage, UserNames.IsOneLanguage(name));

    /// <summary>
    /// The limit is inclusive and counts characters, not bytes: ten Chinese characters fit in 10.
    /// The text ending in "twenty-one!" has 20 characters and fails against 19.
    /// </summary>
    [Theory]
    [InlineData("Ann", 20, true)]
    [InlineData("\u5C0F\u660E\u5C0F\u660E\u5C0F\u660E\u5C0F\u660E\u5C0F\u660E", 10, true)]
    [InlineData("Ann Lee, twenty long", 20, true)]
    [InlineData("Ann Lee, twenty-one!", 19, false)]
    [InlineData("", 20, false)]
    [InlineData("   ", 20, false)]
    [InlineData("Ann\nLee", 20, false)]
    [InlineData("Ann\u0000", 20, false)]
    [InlineData("Ann\u202E", 20, false)]
    [InlineData("Ann\u200D", 20, false)]
    public void AShownTextIsPlainAndOfALengthThatAPlayerTypes(string text, int maxLength, bool isFit) =>
        Assert.Equal(isFit, UserNames.IsFitText(text, maxLength));

    /// <summary>
    /// Outer spaces are refused, not trimmed. The last name has no fault but its length of 21.
    /// </summary>
    [Theory]
    [InlineData("ann", true)]
    [InlineData("\u5C0F\u660E", true)]
    [InlineData(" ann", false)]
    [InlineData("ann ", false)]
    [InlineData("Host\u0456a", false)]
    [InlineData("a\u202Enn", false)]
    [InlineData("twenty-one characters", false)]
    public void AColonistsNameKeepsToTheRulesOfANewUserName(string name, bool isFit) =>
        Assert.Equal(isFit, UserNames.IsFitName(name));

    [Fact]
    public void ATextOfMillionsOfLettersIsNoNameAndNoLine()
    {
        // The letters are plain and of one script, so only the length can refuse them.
        var huge = new string('a', 3_000_000);
        Assert.False(UserNames.IsFitText(huge, UserNames.MaxLineLength));
        Assert.False(UserNames.IsFitName(huge));
    }

    /// <summary>
    /// The fifth wrong password in a row starts a wait of 60,000 ms, counted from the latest
    /// failure: after 59,999 ms, 1 is left. More failures don't lengthen it, so 40 of them with
    /// 30,000 ms gone leave 30,000.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(4, 0, 0)]
    [InlineData(5, 0, 60_000)]
    [InlineData(5, 59_999, 1)]
    [InlineData(5, 60_000, 0)]
    [InlineData(40, 30_000, 30_000)]
    public void AfterAHandfulOfWrongPasswordsEachJoinWaitsAMinute(int wrongInARow, long sinceLast, long wait) =>
        Assert.Equal(wait, WrongPasswords.Wait(wrongInARow, sinceLast));

    [Fact]
    public void AnAddressIsCountedAloneAndStartsAfreshWithTheRightPassword()
    {
        var (guesser, friend) = (IPAddress.Parse("10.0.0.7"), IPAddress.Parse("10.0.0.8"));
        var wrong = new WrongPasswords();

        // Fail returns true only for the failure that starts the lock, the fifth, and false for
        // those after it. ToList makes the seven calls run here, before the waits are asked for.
        var locks = Enumerable.Range(0, 7).Select(i => wrong.Fail(guesser, i)).ToList();

        Assert.Equal([false, false, false, false, true, false, false], locks);
        Assert.Equal(WrongPasswords.LockOutMilliseconds, wrong.WaitFor(guesser, 6));
        Assert.Equal(0, wrong.WaitFor(friend, 6));
        // The wait runs out by itself, measured from the last failure at time 6.
        Assert.Equal(0, wrong.WaitFor(guesser, 6 + WrongPasswords.LockOutMilliseconds));
        wrong.Succeed(guesser);
        Assert.False(wrong.IsLocked(guesser));
        // At time 7 the old failures would still leave a wait of one millisecond less than the
        // full lock-out, so the zero shows that Succeed cleared them.
        Assert.Equal(0, wrong.WaitFor(guesser, 7));
    }

    [Fact]
    public void NewNamesAreAFewFromOneAddressInAWhileAndNoMoreThanTheWorldTakes()
    {
        var (busy, other) = (IPAddress.Parse("10.0.0.7"), IPAddress.Parse("10.0.0.8"));
        var names = new NewNames();
        var users = new HashSet<string>();
        bool IsUser(string name) => users.Contains(name);

        for (var i = 0; i < NewNames.PerAddress; i++)
        {
            // Refusal only asks, and null means the name may be made; Take is what counts it
            // against the address. Adding the name to users plays the part of the world that then
            // creates the user.
            Assert.Null(names.Refusal(busy, users.Count, IsUser, i));
            names.Take(busy, $"n{i}", i);
            users.Add($"n{i}");
        }

        Assert.Equal(NewNames.TooManyFromAddress, names.Refusal(busy, users.Count, IsUser, NewNames.PerAddress));
        Assert.Null(names.Refusal(other, users.Count, IsUser, NewNames.PerAddress));
        // The latest name was taken at PerAddress - 1, so by now all of them have left the window.
        Assert.Null(names.Refusal(busy, users.Count, IsUser, NewNames.WindowMilliseconds + NewNames.PerAddress));

        var full = AppSettings.Current.MaxUsersPerWorld;
        Assert.Equal(NewNames.WorldFull, names.Refusal(other, full, IsUser, NewNames.PerAddress));
        // A name taken but not yet a user holds a place: with full - 1 users and this one pending,
        // the world is full. Names that IsUser knows are already in the user count.
        names.Take(other, "not yet made", NewNames.PerAddress);
        Assert.Equal(NewNames.WorldFull, names.Refusal(other, full - 1, IsUser, NewNames.PerAddress));
    }
}
