# Sourced by ./play and ./test.

# What the window, the renderer and Chinese text need from the system.
PLAY_PACKAGES=(libgl1 libgl1-mesa-dri libglx-mesa0 libfontconfig1 fonts-noto-cjk
    libx11-6 libxext6 libxcursor1 libxfixes3 libxi6 libxrandr2 libxss1 libxtst6)

# What the window check needs on top of that: a virtual screen, and tools to drive and photograph it.
TEST_PACKAGES=(xvfb xauth xdotool x11-apps)

# Installs those of the given Debian packages that are missing; on other systems only names them.
ensure_packages() {
    if ! command -v apt-get >/dev/null || ! command -v dpkg-query >/dev/null; then
        echo "Tarvo needs your system's counterparts of these Debian packages: $*"
        return
    fi

    local package missing=() elevate=()
    for package in "$@"; do
        dpkg-query -W -f='${Status}' "$package" 2>/dev/null | grep -q 'ok installed' || missing+=("$package")
    done
    [ ${#missing[@]} -gt 0 ] || return 0

    echo "Installing system packages: ${missing[*]}"
    [ "$(id -u)" -eq 0 ] || elevate=(sudo)
    "${elevate[@]}" apt-get update -qq
    "${elevate[@]}" env DEBIAN_FRONTEND=noninteractive apt-get install -y -qq --no-install-recommends "${missing[@]}"
}
