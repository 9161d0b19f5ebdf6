# Shared by run, test and tool.

root=$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)
export DOTNET_NOLOGO=1 DOTNET_CLI_TELEMETRY_OPTOUT=1

font_packages=(libfontconfig1 fonts-comfortaa fonts-comic-neue fonts-noto-core fonts-noto-cjk fonts-noto-color-emoji)
# A|B: either will do; the first that the package lists offer is installed.
window_packages=(libgl1 libgl1-mesa-dri libx11-6 libxext6 libxcursor1 libxi6 libxfixes3 libxrandr2 libxss1 "libasound2t64|libasound2")
test_packages=(xvfb xdotool x11-apps openbox)
# The Windows build is tried under Wine, where it can be had.
windows_test_packages=(wine wine64)

command -v dotnet >/dev/null || { echo "Fizzmoth needs the .NET 10 SDK, and dotnet is not on the PATH." >&2; exit 1; }

# install_missing PACKAGE...: installs those that are missing. Where it cannot, it names them and lets the caller go on.
install_missing() {
    if ! command -v dpkg-query >/dev/null; then
        [ -e "$root/artifacts/packages-named" ] || echo "Not a Debian system. Fizzmoth uses your equivalents of: ${*//|/ or }" >&2
        mkdir -p "$root/artifacts" && touch "$root/artifacts/packages-named"
        return
    fi

    local present package choice missing=() chosen=() as_root=()
    present=$(dpkg-query -W -f '${db:Status-Status} ${Package}\n' ${*//|/ } 2>/dev/null || true)
    for package; do
        for choice in ${package//|/ }; do
            grep -qxF "installed $choice" <<<"$present" && continue 2
        done
        missing+=("$package")
    done
    [ ${#missing[@]} -gt 0 ] || return 0

    if [ "$(id -u)" != 0 ]; then
        if ! command -v sudo >/dev/null; then
            echo "Going on without ${missing[*]//|/ or }: as root, apt-get install them." >&2
            return 0
        fi
        as_root=(sudo)
    fi

    echo "Installing ${missing[*]//|/ or }" >&2
    local apt=("${as_root[@]}" env DEBIAN_FRONTEND=noninteractive apt-get -qq -o DPkg::Lock::Timeout=120)
    "${apt[@]}" update >&2 </dev/null
    for package in "${missing[@]}"; do
        for choice in ${package//|/ }; do
            apt-cache show "$choice" >/dev/null 2>&1 && break
        done
        chosen+=("$choice")
    done
    "${apt[@]}" install -y --no-install-recommends "${chosen[@]}" >&2 </dev/null || echo "Going on without ${chosen[*]}" >&2
}

# launch FOLDER CONFIGURATION ARGUMENT...: runs the project in FOLDER, building it first if a source is newer than its last build.
# A Release runs as it ships: published, and so compiled ahead of time, with its own copy of the content where it carries one.
launch() {
    local folder=$1 configuration=$2 name=${1##*/}
    shift 2
    local stamp="$root/artifacts/built/$name-$configuration" program="$root/artifacts/bin/$name/${configuration,,}/$name.dll"
    local make=build sources=("$root/src" "$root/$folder" "$root/content/text" "$root"/*.props)
    if [ "$configuration" = Release ]; then
        make=publish program="$root/artifacts/publish/$name/release/$name.dll" sources+=("$root/content")
    fi
    if [ ! -e "$stamp" ] || [ ! -e "$program" ] || [ -n "$(find "${sources[@]}" -newer "$stamp" -print -quit)" ]; then
        echo "Building $name..." >&2
        mkdir -p "${stamp%/*}" && touch "$stamp.$$"
        local output
        if ! output=$(dotnet "$make" "$root/$folder" -c "$configuration" -v quiet -nodeReuse:false -clp:NoSummary 2>&1 </dev/null); then
            rm -f "$stamp.$$"
            echo "$output" >&2
            exit 1
        fi
        mv "$stamp.$$" "$stamp"
    fi

    exec dotnet "$program" "$@"
}
