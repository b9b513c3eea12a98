using System.Text.RegularExpressions;

namespace Tarvo.Docs.Tests;

/// <summary>
/// Every back-quoted code name in README.md and docs/*.md names something in the sources: a type, member, setting,
/// content id or command word that the code, content or scripts hold, or a path of the checkout.
/// <list type="bullet">
/// <item>Read as code names: single words and dotted names (<c>UIManager.instance</c>, <c>label.Text</c>), with a
/// call's parentheses, type arguments, a leading dot or attribute brackets taken off; every segment that begins with
/// a capital must be a word of the sources, and so must the last one. A leading lower-case segment is an example
/// variable and is not looked for. A segment after a type of the sources must be a name declared in the files that
/// declare that type, its bases of the sources or extensions of it (a name that such a file only uses, in a call on
/// another object, a string or a comment, is not enough) (a type whose base lies outside the sources, other than
/// an interface, may have any member). Each type argument that begins with a capital must be a type of the sources
/// or a word that the code writes between angle brackets.</item>
/// <item>Paths and file names (with a slash or an extension): a path under one of the checkout's own folders must
/// exist; a bare file name must exist somewhere in the checkout or be named in the sources; any other path must end a
/// path of the checkout (<c>ItemPublicProp/</c> in the content) or have each of its plain segments named in the
/// sources (the data folder, the build's output). <c>&lt;placeholders&gt;</c>
/// are not looked for.</item>
/// <item>A name that begins with an underscore is a part of names (<c>_desc</c>) and is looked for within words; in a
/// pattern such as <c>&lt;name&gt;.damaged-&lt;time&gt;</c> each word outside the placeholders is looked for.</item>
/// <item>Of a span with spaces, only what names code is looked for: the name of a call (<c>Rays.Cast(ray, length)</c>,
/// <c>new Sound(samples)</c>), the left side of an assignment (<c>label.Text = text</c>), each name of a list of names
/// (<c>Gap.None, Tight, Normal</c>), the word of a soak round (<c>raids 2</c>) and the project of a
/// <c>dotnet run --project</c> command.</item>
/// <item>Skipped as not code names: any other span with a space (commands, code phrases, UI texts), spans that are
/// not plain ASCII (UI texts), spans with quotes, braces, commas or an equals sign (JSON, literals and formats),
/// numbers, the platform's own names (<c>System.*</c>, <c>DOTNET_*</c>), and everything inside fenced code
/// blocks.</item>
/// </list>
/// Links of the form <c>[text](target)</c> outside code (but those to the web or to a mail address) must lead, from
/// the document's folder, to a file or folder of the checkout, and a <c>#part</c> of a link to a document to one of
/// its headings.
/// The sources are the text files of the checkout but the documents, this check, the build's output and Git's own;
/// comments in C# files don't count, so a name left only in a comment is still reported.
/// </summary>
public sealed partial class DocNamesTests
{
    private static readonly string Root = FindRoot();

    private static readonly string[] OwnFolders = ["src", "tests", "docs", "content", "benchmarks", "soak", "scripts"];

    private static readonly HashSet<string> TextExtensions =
        [".cs", ".csproj", ".props", ".targets", ".slnx", ".json", ".csv", ".txt", ".sh", ".xml", ".yml", ".editorconfig", ""];

    private static readonly Lazy<Sources> Known = new(() => Sources.Read(Root));

    public static TheoryData<string> Documents() =>
        [.. new[] { "README.md" }.Concat(Directory.EnumerateFiles(Path.Join(Root, "docs"), "*.md")
            .Select(path => Path.GetRelativePath(Root, path).Replace('\\', '/')).Order())];

    [Theory]
    [MemberData(nameof(Documents))]
    public void Every_code_name_in_the_document_names_something_in_the_sources(string document)
    {
        var missing = Unknown(document, File.ReadAllLines(Path.Join(Root, document)), Known.Value).ToList();

        Assert.True(missing.Count == 0, $"Named in {document} but nowhere in the sources:\n{string.Join('\n', missing)}");
    }

    [Fact]
    public void A_name_that_is_nowhere_is_reported_with_its_document_and_line()
    {
        string[] lines =
        [
            "The `UIManager.instance` opens panels; `label.Text` is set, and `Node.LocalToScreen` maps a point.",
            "```",
            "`NotLookedForInCode`",
            "```",
            "Run `dotnet test --filter X`, see `docs/ui.md`, `docs/nowhere.md` and `Saves/<world>/`, type `继续`.",
            "Set `System.GC.Server`, keep `<name>.damaged-<time>` but not `<name>.zqxjv-<time>`, call `With<T>(setUp?)`.",
            "Call `Rays.Cast(ray, length)` and `Rays.Zqxjv(ray, length)`, set `label.Zqxjv = text`, pick `Gap.None, Zqxjv`.",
            "Run `dotnet run --project src/Tarvo -c Release` or `dotnet run --project src/Zqxjv -c Release`, or `raids 2`.",
        ];

        Assert.Equal(
            [
                "docs/x.md:1: `Node.LocalToScreen`", "docs/x.md:5: `docs/nowhere.md`", "docs/x.md:6: `<name>.zqxjv-<time>`",
                "docs/x.md:7: `Rays.Zqxjv(ray, length)`", "docs/x.md:7: `label.Zqxjv = text`", "docs/x.md:7: `Gap.None, Zqxjv`",
                "docs/x.md:8: `dotnet run --project src/Zqxjv -c Release`",
            ],
            Unknown("docs/x.md", lines, Known.Value));
    }

    [Fact]
    public void A_member_its_type_lacks_a_type_argument_that_is_nowhere_and_a_broken_link_are_reported()
    {
        string[] lines =
        [
            "Call `WorldLock.Acquire(world)`, `WorldLock.Dispose()` and `WorldLock.Refresh()`; `RoomServer.Zqxjv` too.",
            "Open `UIManager.instance.GetPanel<LoadedPanel>()`, `GetPanel<T>()` and `GetPanel<Gone>()`.",
            "See [the UI](ui.md), [the commands](../README.md#two-commands), [a picture](screenshots/start.png),",
            "[the web](https://example.org/x.md), [nothing](nowhere.md), [no part](ui.md#no-such-part),",
            "and `[x](gone.md)`.",
            "```",
            "[in a fence](gone.md) and `WorldLock.Refresh()`",
            "```",
        ];

        Assert.Equal(
            [
                "docs/x.md:1: `WorldLock.Refresh()`", "docs/x.md:1: `RoomServer.Zqxjv`",
                "docs/x.md:2: `GetPanel<Gone>()`",
                "docs/x.md:4: link `nowhere.md`", "docs/x.md:4: link `ui.md#no-such-part`",
            ],
            Unknown("docs/x.md", lines, Known.Value));
    }

    [Fact]
    public void Only_what_a_file_declares_counts_as_a_member_of_its_types()
    {
        const string code = """
            public sealed class Lock(string Folder) : IDisposable
            {
                /* Refresh */
                private readonly FileStream _file = Open("Renew"); // Extend
                public static Lock Acquire<T>(string world) where T : class => new(world);
                public string Owner { get; } = "";
                public int Count;
                public static (int A, int B)? Pair() => null;
                public void Dispose() { _file.Flush(); Touch(_file); }
                private enum Kind { Shared, [Obsolete] Own = 2 }
                private static void Touch(FileStream file) => file.Lock(0, 1);
            }
            """;

        var names = Types.DeclaredNames(code);

        Assert.Superset(
            new HashSet<string>(["Lock", "Folder", "_file", "Acquire", "Owner", "Count", "Dispose", "Kind", "Shared", "Own", "Touch", "Pair"]),
            names);
        Assert.Empty(names.Intersect(["Refresh", "Renew", "Extend", "Open", "Flush", "IDisposable", "FileStream"]));
    }

    private static IEnumerable<string> Unknown(string document, IReadOnlyList<string> lines, Sources sources)
    {
        var inFence = false;
        for (var i = 0; i < lines.Count; i++)
        {
            if (lines[i].TrimStart().StartsWith("```", StringComparison.Ordinal))
            {
                inFence = !inFence;
                continue;
            }

            if (inFence)
                continue;

            foreach (Match span in CodeSpan().Matches(lines[i]))
            {
                var name = span.Groups[1].Value;
                if (!sources.Has(name))
                    yield return $"{document}:{i + 1}: `{name}`";
            }

            foreach (Match link in Link().Matches(CodeSpan().Replace(lines[i], "")))
            {
                var target = link.Groups[1].Value;
                if (!LeadsSomewhere(document, target))
                    yield return $"{document}:{i + 1}: link `{target}`";
            }
        }
    }

    /// <summary>Whether a link leads to the web, or to a file or folder of the checkout and the heading named.</summary>
    private static bool LeadsSomewhere(string document, string target)
    {
        if (target.Contains("://", StringComparison.Ordinal) || target.StartsWith("mailto:", StringComparison.Ordinal))
            return true;

        var hash = target.IndexOf('#');
        var (path, part) = hash >= 0 ? (target[..hash], target[(hash + 1)..]) : (target, "");
        var full = path.Length == 0
            ? Path.Join(Root, document)
            : Path.GetFullPath(Path.Join(Root, Path.GetDirectoryName(document), Uri.UnescapeDataString(path)));
        if (!File.Exists(full) && !Directory.Exists(full))
            return false;

        return part.Length == 0 || !full.EndsWith(".md", StringComparison.Ordinal)
            || File.ReadLines(full).Select(line => Heading().Match(line))
                .Any(heading => heading.Success && Anchor(heading.Groups[1].Value) == part);
    }

    /// <summary>The part name that a heading gets: lower case, without marks, spaces as hyphens.</summary>
    private static string Anchor(string heading) =>
        string.Concat(heading.Trim().ToLowerInvariant()
            .Where(c => char.IsLetterOrDigit(c) || c is ' ' or '-' or '_')
            .Select(c => c == ' ' ? '-' : c));

    private static string FindRoot()
    {
        var root = new DirectoryInfo(AppContext.BaseDirectory);
        while (!File.Exists(Path.Join(root.FullName, "Tarvo.slnx")))
            root = root.Parent ?? throw new DirectoryNotFoundException("The tests run outside the repository.");
        return root.FullName;
    }

    [GeneratedRegex("`([^`]+)`")]
    private static partial Regex CodeSpan();

    [GeneratedRegex(@"\[[^\]]*\]\(([^)\s]+)(?:\s+""[^""]*"")?\)")]
    private static partial Regex Link();

    [GeneratedRegex(@"^#{1,6}\s+(.+?)\s*#*\s*$")]
    private static partial Regex Heading();

    /// <summary>The words and the paths of the checkout.</summary>
    private sealed partial class Sources(
        string root, HashSet<string> words, string text, HashSet<string> fileNames, List<string> paths, Types types)
    {
        public static Sources Read(string root)
        {
            var files = Directory.EnumerateFiles(root, "*", SearchOption.AllDirectories)
                .Select(path => Path.GetRelativePath(root, path).Replace('\\', '/'))
                .Where(path => !IsOutside(path))
                .ToList();
            var texts = files
                .Where(path => TextExtensions.Contains(Path.GetExtension(path)) && !IsDocument(path))
                .ToDictionary(path => path, path => ReadCode(Path.Join(root, path)));
            var text = string.Join('\n', texts.Values);
            var words = Word().Matches(text).Select(match => match.Value).ToHashSet(StringComparer.Ordinal);
            var folders = files.SelectMany(Folders).Distinct();
            return new Sources(
                root, words, text, [.. files.Select(Path.GetFileName).OfType<string>()], [.. files.Concat(folders)],
                Types.Read(texts.Where(file => file.Key.EndsWith(".cs", StringComparison.Ordinal))));
        }

        public bool Has(string name)
        {
            if (NamedPart(name) is { } part)
                return part.All(Has);
            if (IsNoCodeName(name))
                return true;
            if (name.Contains('/') || FileName().IsMatch(name))
                return HasPath(name.StartsWith("./", StringComparison.Ordinal) ? name[2..] : name);
            if (name.StartsWith('_'))
                return text.Contains(name, StringComparison.Ordinal);
            if (Placeholder().IsMatch(name))
                return Word().Matches(Placeholder().Replace(name, " ")).All(word => words.Contains(word.Value));
            if (name.Contains('-'))
                return HasHyphenated(name);

            var arguments = TypeArguments().Matches(name).SelectMany(list => Word().Matches(list.Groups[1].Value));
            if (!arguments.All(argument => !char.IsUpper(argument.Value[0]) || types.IsTypeName(argument.Value)))
                return false;

            var bare = Decoration().Replace(name, "");
            if (!DottedName().IsMatch(bare))
                return true;

            var segments = bare.Split('.');
            return segments.Where((segment, i) => char.IsUpper(segment[0]) || i == segments.Length - 1)
                    .All(words.Contains)
                && segments.Skip(1).Select((segment, i) => (Type: segments[i], Member: segment))
                    .All(pair => !types.IsDeclared(pair.Type) || types.Has(pair.Type, pair.Member));
        }

        /// <summary>The names that a phrase of code or a command holds, or null when the span is a name itself.</summary>
        private static string[]? NamedPart(string name)
        {
            if (Call().Match(name) is { Success: true } call && (name.Contains(' ') || name.Contains(',')))
                return [call.Groups[1].Value];
            if (Assignment().Match(name) is { Success: true } assignment)
                return [assignment.Groups[1].Value];
            if (RunCommand().Match(name) is { Success: true } command)
                return [command.Groups[1].Value];
            if (Round().Match(name) is { Success: true } round)
                return [round.Groups[1].Value];

            var parts = name.Split(',', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries);
            return name.Contains(',') && parts.Length > 0 && parts.All(DottedName().IsMatch) ? parts : null;
        }

        private static bool IsNoCodeName(string name) =>
            name.Contains(' ') || name.Any(c => c > '~') || name.IndexOfAny(['"', '{', '}', ',', '=']) >= 0
            || double.TryParse(name, out _)
            || name.StartsWith("System.", StringComparison.Ordinal) || name.StartsWith("DOTNET_", StringComparison.Ordinal);

        private bool HasPath(string path)
        {
            var trimmed = path.TrimEnd('/');
            if (File.Exists(Path.Join(root, trimmed)) || Directory.Exists(Path.Join(root, trimmed)))
                return true;

            var segments = trimmed.Split('/');
            if (segments.Length == 1)
                return fileNames.Contains(trimmed) || text.Contains(trimmed, StringComparison.Ordinal);
            if (OwnFolders.Contains(segments[0]))
                return false;
            if (paths.Any(known => known.EndsWith("/" + trimmed, StringComparison.Ordinal)))
                return true;

            return segments.Where(segment => segment.Length > 0 && !segment.StartsWith('<') && !segment.StartsWith('~')
                    && !segment.StartsWith('$') && !segment.StartsWith('.'))
                .All(segment => segment.Contains('-') ? HasHyphenated(segment) : words.Contains(segment)
                    || text.Contains(segment, StringComparison.Ordinal));
        }

        private bool HasHyphenated(string name) =>
            Regex.IsMatch(text, $@"(?<![\w-]){Regex.Escape(name)}(?![\w-])");

        private static IEnumerable<string> Folders(string path)
        {
            for (var end = path.LastIndexOf('/'); end > 0; end = path.LastIndexOf('/', end - 1))
                yield return path[..end];
        }

        private static bool IsOutside(string path) =>
            path.StartsWith(".git/", StringComparison.Ordinal) || path.StartsWith("artifacts/", StringComparison.Ordinal)
            || path.Contains("/bin/", StringComparison.Ordinal) || path.Contains("/obj/", StringComparison.Ordinal)
            || path.StartsWith("BenchmarkDotNet.Artifacts/", StringComparison.Ordinal)
            || path.StartsWith("tests/Tarvo.Docs.Tests/", StringComparison.Ordinal);

        private static bool IsDocument(string path) => path == "README.md" || path.StartsWith("docs/", StringComparison.Ordinal);

        /// <summary>A C# file without its comments; any other file whole.</summary>
        private static string ReadCode(string path) =>
            path.EndsWith(".cs", StringComparison.Ordinal)
                ? string.Join('\n', File.ReadLines(path).Select(line => Comment().Replace(line, "")))
                : File.ReadAllText(path);

        /// <summary>The type arguments of a name: what stands between angle brackets after a word.</summary>
        [GeneratedRegex(@"(?<=\w)<([^<>]*)>")]
        private static partial Regex TypeArguments();

        /// <summary>A placeholder that stands alone or follows a mark, not a type argument.</summary>
        [GeneratedRegex(@"(?<!\w)<[^>]+>")]
        private static partial Regex Placeholder();

        [GeneratedRegex(@"\w+")]
        private static partial Regex Word();

        [GeneratedRegex(@"^[\w.-]+\.(cs|csproj|md|png|json|csv|txt|slnx|props|sh|log|pwd)$")]
        private static partial Regex FileName();

        /// <summary>A call's parentheses, type arguments, a leading dot, attribute brackets and a trailing question mark.</summary>
        [GeneratedRegex(@"\([^)]*\)|<[^>]*>|^\.|^\[|\]$|\?$")]
        private static partial Regex Decoration();

        [GeneratedRegex(@"^(?:new )?\.?([A-Za-z_][\w.]*)(?:<[^>]*>)?\(.*\)$")]
        private static partial Regex Call();

        [GeneratedRegex(@"^([A-Za-z_][\w.]*) \+?= ")]
        private static partial Regex Assignment();

        [GeneratedRegex(@"^dotnet run --project (\S+)")]
        private static partial Regex RunCommand();

        [GeneratedRegex(@"^([a-z]+) \d+$")]
        private static partial Regex Round();

        [GeneratedRegex(@"^[A-Za-z_]\w*(\.[A-Za-z_]\w*)*$")]
        private static partial Regex DottedName();

        [GeneratedRegex(@"(^\s*//.*$)|(\s//\s.*$)")]
        private static partial Regex Comment();
    }

    /// <summary>The types that the C# sources declare: where, with which bases, and what extends them.</summary>
    private sealed partial class Types(
        Dictionary<string, List<(HashSet<string> Words, string[] Bases)>> declared,
        Dictionary<string, List<HashSet<string>>> extensions,
        HashSet<string> typeArgumentWords)
    {
        public static Types Read(IEnumerable<KeyValuePair<string, string>> files)
        {
            var declared = new Dictionary<string, List<(HashSet<string>, string[])>>(StringComparer.Ordinal);
            var extensions = new Dictionary<string, List<HashSet<string>>>(StringComparer.Ordinal);
            var typeArgumentWords = new HashSet<string>(StringComparer.Ordinal);
            foreach (var (_, code) in files)
            {
                var words = DeclaredNames(code);
                foreach (Match declaration in Declaration().Matches(code))
                {
                    var name = declaration.Groups[1].Value;
                    var bases = Bases(code, declaration.Index + declaration.Length);
                    if (!declared.TryGetValue(name, out var places))
                        declared[name] = places = [];
                    places.Add((words, bases));
                }

                foreach (var extended in Extended().Matches(code).Select(match => match.Groups[1].Value).Distinct())
                {
                    if (!extensions.TryGetValue(extended, out var places))
                        extensions[extended] = places = [];
                    places.Add(words);
                }

                foreach (Match list in Generic().Matches(code))
                    typeArgumentWords.UnionWith(Word().Matches(list.Value).Select(match => match.Value));
            }

            return new Types(declared, extensions, typeArgumentWords);
        }

        public bool IsDeclared(string type) => declared.ContainsKey(type);

        /// <summary>
        /// The names that a file declares: its types, enum members, and each name that follows a type and comes before
        /// a parameter list, a body, an initialiser or the end of a declaration. A name only used (a call on another
        /// object, a word in a string or a comment) is none.
        /// </summary>
        public static HashSet<string> DeclaredNames(string code)
        {
            var bare = NoCommentOrString().Replace(code, " ");
            var names = Declaration().Matches(bare).Select(match => match.Groups[1].Value)
                .Concat(MemberDeclaration().Matches(bare).Select(match => match.Groups[1].Value))
                .Concat(TupleTypedDeclaration().Matches(bare).Select(match => match.Groups[1].Value))
                .ToHashSet(StringComparer.Ordinal);
            foreach (Match body in EnumBody().Matches(bare))
                names.UnionWith(EnumMember().Matches(body.Groups[1].Value).Select(match => match.Groups[1].Value));
            return names;
        }

        public bool IsTypeName(string name) => declared.ContainsKey(name) || typeArgumentWords.Contains(name);

        /// <summary>Whether the member can be the type's: declared in its files, its bases' or its extensions'.</summary>
        public bool Has(string type, string member) => Has(type, member, []);

        private bool Has(string type, string member, HashSet<string> seen)
        {
            if (!seen.Add(type) || !declared.TryGetValue(type, out var places))
                return false;
            if (extensions.GetValueOrDefault(type)?.Any(words => words.Contains(member)) == true)
                return true;

            foreach (var (words, bases) in places)
            {
                if (words.Contains(member))
                    return true;
                if (bases.Any(@base => declared.ContainsKey(@base)
                        ? Has(@base, member, seen)
                        : char.IsUpper(@base[0]) && !InterfaceName().IsMatch(@base)))
                    return true;
            }

            return false;
        }

        /// <summary>The names of the bases that follow a declaration's name, type parameters and parameters.</summary>
        private static string[] Bases(string code, int start)
        {
            var end = code.IndexOfAny(['{', ';'], start);
            var header = code[start..(end < 0 ? code.Length : end)];
            var depth = 0;
            for (var i = 0; i < header.Length; i++)
            {
                depth += header[i] switch { '(' or '<' => 1, ')' or '>' => -1, _ => 0 };
                if (depth == 0 && header[i] == ':')
                {
                    var list = header[(i + 1)..].Split(" where ")[0];
                    return [.. BaseName().Matches(Generic().Replace(list, "")).Select(match => match.Groups[1].Value)];
                }
            }

            return [];
        }

        [GeneratedRegex(@"\b(?:class|struct|interface|enum|record)\s+(?:(?:class|struct)\s+)?([A-Za-z_]\w*)")]
        private static partial Regex Declaration();

        /// <summary>The type that an extension method or an extension block extends.</summary>
        [GeneratedRegex(@"(?:\(\s*this\s+|\bextension\s*(?:<[^>]*>)?\s*\(\s*)(?:[\w.]+\.)?([A-Za-z_]\w*)")]
        private static partial Regex Extended();

        /// <summary>The innermost lists between angle brackets.</summary>
        [GeneratedRegex(@"<[\w\s,.?\[\]]*>")]
        private static partial Regex Generic();

        /// <summary>The last name of each entry of a list of bases, without its namespace.</summary>
        [GeneratedRegex(@"(?:[\w]+\.)*([A-Za-z_]\w*)\s*(?:\([^)]*\))?\s*(?:,|$)")]
        private static partial Regex BaseName();

        [GeneratedRegex(@"^I[A-Z]")]
        private static partial Regex InterfaceName();

        /// <summary>Comments, and string and character literals (raw, verbatim, interpolated or plain).</summary>
        [GeneratedRegex(@"/\*[\s\S]*?\*/|//[^\n]*|""""""[\s\S]*?""""""|\$?@""(?:[^""]|"""")*""|\$?""(?:[^""\\\n]|\\.)*""|'(?:[^'\\\n]|\\.)+'")]
        private static partial Regex NoCommentOrString();

        /// <summary>
        /// A name after a type (a word, a closing angle or square bracket, maybe nullable), not after a keyword that
        /// starts an expression, followed by type parameters, then a parameter list, a body, an arrow, an initialiser,
        /// the end of a declaration or of a parameter.
        /// </summary>
        [GeneratedRegex(@"(?<=(?:\w|>|\])\??\s+)(?<!=>\s*)(?<!\b(?:return|new|await|throw|else|case|in|is|as|yield|goto|using|namespace|not|and|or|when|with|nameof|typeof|default)\s+)\b([A-Za-z_]\w*)\s*(?:<[^;{}()=]*?>)?\s*(?:\(|\{|=>|=(?!=)|;|,|\))")]
        private static partial Regex MemberDeclaration();

        /// <summary>A declaration whose type is a tuple: a line of modifiers, the tuple, then the name.</summary>
        [GeneratedRegex(@"^\s*(?:(?:public|private|protected|internal|static|readonly|async|override|virtual|sealed|abstract|new|unsafe|extern|partial)\s+)*\([^;{}=]*\)\??\s+([A-Za-z_]\w*)", RegexOptions.Multiline)]
        private static partial Regex TupleTypedDeclaration();

        [GeneratedRegex(@"\benum\s+\w+[^{]*\{([^}]*)\}")]
        private static partial Regex EnumBody();

        [GeneratedRegex(@"(?:^|,)\s*(?:\[[^\]]*\]\s*)*([A-Za-z_]\w*)")]
        private static partial Regex EnumMember();

        [GeneratedRegex(@"\w+")]
        private static partial Regex Word();
    }
}
