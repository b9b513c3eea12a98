# Sourced by ./test: the formatting check, limited to the C# files whose content has changed since the last check
# that passed.
#
# A file is known by its path and the hash of its content, never by its time. Whitespace, the order of the usings,
# namespaces and access modifiers are each a matter of one file, so a file whose content is unchanged keeps its
# verdict; a change to the rules (an .editorconfig, a project or props file, the SDK) or a file gone (a partial type
# may have lost its other half) checks every file again, and so does a checkout without a passed list. The analyzers
# that `dotnet format` would also run are run by the build, on every file of a project whose files changed, and the
# build fails on their warnings.

FORMAT_STATE=artifacts/format
FORMAT_PASSED=$FORMAT_STATE/passed

# What every file's verdict depends on besides its own content.
format_rules_key() {
    {
        dotnet --version
        git ls-files -z --cached --others --exclude-standard -- \
            '.editorconfig' '*.editorconfig' '*.globalconfig' '*.props' '*.targets' '*.csproj' '*.slnx' 'global.json' |
            format_existing | LC_ALL=C sort -z | xargs -0 -r sha256sum
    } | sha256sum | cut -d' ' -f1
}

# Each C# file of the checkout, tracked or new, as "hash  path", in byte order.
format_hashes() {
    git ls-files -z --cached --others --exclude-standard -- '*.cs' |
        format_existing | xargs -0 -r sha256sum | LC_ALL=C sort
}

# Those of the listed files that are there: git still lists a file deleted but not yet staged.
format_existing() { xargs -0 -r sh -c 'for f; do if [ -f "$f" ]; then printf "%s\0" "$f"; fi; done' sh; }

# The paths of such a list, in byte order.
format_paths() { cut -d' ' -f3- "$@" | LC_ALL=C sort; }

# Fills FORMAT_FILES with the files to check and FORMAT_ALL with whether that is every file, and says which.
format_plan() {
    FORMAT_FILES=()
    FORMAT_ALL=true
    mkdir -p "$FORMAT_STATE"
    if ! git rev-parse --is-inside-work-tree >/dev/null 2>&1; then
        FORMAT_HASHES=
        echo "./test: checking the formatting of every file (not a git checkout, so nothing is remembered)"
        return
    fi

    FORMAT_KEY=$(format_rules_key)
    FORMAT_HASHES=$FORMAT_STATE/hashes
    format_hashes >"$FORMAT_HASHES"

    local reason="no check has passed in this checkout yet"
    if [ -f "$FORMAT_PASSED" ]; then
        if [ "$(head -n 1 "$FORMAT_PASSED")" != "rules $FORMAT_KEY" ]; then
            reason="the rules, the projects or the SDK changed"
        elif [ -n "$(LC_ALL=C comm -13 <(format_paths "$FORMAT_HASHES") <(tail -n +2 "$FORMAT_PASSED" | format_paths))" ]; then
            reason="a file was removed or renamed"
        else
            FORMAT_ALL=false
        fi
    fi

    local line
    if $FORMAT_ALL; then
        while IFS= read -r line; do FORMAT_FILES+=("${line#*  }"); done <"$FORMAT_HASHES"
        echo "./test: checking the formatting of all ${#FORMAT_FILES[@]} C# files ($reason)"
        return
    fi

    while IFS= read -r line; do
        FORMAT_FILES+=("${line#*  }")
    done < <(LC_ALL=C comm -23 "$FORMAT_HASHES" <(tail -n +2 "$FORMAT_PASSED"))
    local total
    total=$(wc -l <"$FORMAT_HASHES")
    if [ ${#FORMAT_FILES[@]} -eq 0 ]; then
        echo "./test: formatting unchanged: none of the $total C# files has changed since the last passing check"
    else
        local files="${#FORMAT_FILES[@]} C# files"
        [ ${#FORMAT_FILES[@]} -ne 1 ] || files="1 C# file"
        echo "./test: checking the formatting of $files of $total, changed since the last passing check"
    fi
}

# Whether any file is to be checked.
format_has_work() { [ -z "${FORMAT_HASHES:-}" ] || [ ${#FORMAT_FILES[@]} -gt 0 ]; }

# The whitespace of each planned file; it needs no build.
format_check_whitespace() {
    if [ -z "${FORMAT_HASHES:-}" ]; then
        dotnet format whitespace --folder --verify-no-changes --exclude artifacts
    elif [ ${#FORMAT_FILES[@]} -gt 0 ]; then
        dotnet format whitespace --folder --verify-no-changes --include "${FORMAT_FILES[@]}"
    fi
}

# The style rules of the .editorconfig and the order of the usings, which need the projects loaded. It may run beside
# the build: it loads them in the Debug configuration, whose files the Release build and the tests never touch.
format_check_style() {
    if [ -z "${FORMAT_HASHES:-}" ] || $FORMAT_ALL; then
        dotnet format style --no-restore --verify-no-changes
    elif [ ${#FORMAT_FILES[@]} -gt 0 ]; then
        dotnet format style --no-restore --verify-no-changes --include "${FORMAT_FILES[@]}"
    fi
}

# Remembers the files that have passed, those planned and those known already, unless one changed while checked.
format_remember() {
    [ -n "${FORMAT_HASHES:-}" ] || return 0
    local after=$FORMAT_STATE/hashes-after
    format_hashes >"$after"
    {
        echo "rules $FORMAT_KEY"
        LC_ALL=C comm -12 "$FORMAT_HASHES" "$after"
    } >"$FORMAT_PASSED.new"
    mv "$FORMAT_PASSED.new" "$FORMAT_PASSED"
}
